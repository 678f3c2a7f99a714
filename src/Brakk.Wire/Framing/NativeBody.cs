using System.Buffers;
using System.Runtime.InteropServices;

namespace Brakk.Wire;

/// <summary>
/// A long body's bytes in memory of their own outside the collected heap, so that freeing them gives them back to the system at
/// once, with no collection and nothing left behind among the objects that live on. Grows in place as its bytes arrive.
/// </summary>
internal sealed unsafe class NativeBody : MemoryManager<byte>
{
    private static long held;
    private nint address;
    private int length;

    public NativeBody(int length)
    {
        address = (nint)NativeMemory.Alloc((nuint)length);
        this.length = length;
        Interlocked.Add(ref held, length);
    }

    /// <summary>What all bodies that have not been freed hold.</summary>
    public static long Held => Interlocked.Read(ref held);

    public int Length => length;

    private nint Address
    {
        get
        {
            nint at = address;
            ObjectDisposedException.ThrowIf(at == 0, this);
            return at;
        }
    }

    /// <summary>Makes the body longer, keeping the bytes it has.</summary>
    public void Grow(int longer)
    {
        address = (nint)NativeMemory.Realloc((void*)Address, (nuint)longer);
        Interlocked.Add(ref held, longer - length);
        length = longer;
    }

    /// <exception cref="ObjectDisposedException">The body has been freed: reading it must fail here, not in freed memory.</exception>
    public override Span<byte> GetSpan() => new((void*)Address, length);

    public override MemoryHandle Pin(int elementIndex = 0) => new((byte*)Address + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        nint freed = Interlocked.Exchange(ref address, 0);
        if (freed == 0)
            return;
        NativeMemory.Free((void*)freed);
        Interlocked.Add(ref held, -length);
    }
}
