using System.Runtime.InteropServices;

namespace Brakk.Wire;

/// <summary>
/// The memory under a <see cref="NativeBody"/>. Freed when the body is disposed or, should no owner ever dispose it, when the
/// collector finds nothing that reaches it: so that no path, however it ends, keeps a peer's bytes for the life of the process.
/// </summary>
internal sealed unsafe class BodyMemory : SafeHandle
{
    private static long held;

    /// <exception cref="OutOfMemoryException">The system has no such block to give.</exception>
    public BodyMemory(int length)
        : base(0, ownsHandle: true)
    {
        SetHandle((nint)NativeMemory.Alloc((nuint)length));
        Length = length;
        Interlocked.Add(ref held, length);
    }

    /// <summary>What all blocks that have not been freed hold.</summary>
    public static long Held => Interlocked.Read(ref held);

    public int Length { get; private set; }

    public override bool IsInvalid => handle == 0;

    /// <exception cref="ObjectDisposedException">The memory has been freed.</exception>
    public byte* Address
    {
        get
        {
            ObjectDisposedException.ThrowIf(IsClosed, this);
            return (byte*)handle;
        }
    }

    /// <summary>Makes the block longer, keeping its bytes; on failure it stays as it was.</summary>
    /// <exception cref="OutOfMemoryException">The system has no such block to give.</exception>
    public void Resize(int length)
    {
        bool isHeld = false;
        DangerousAddRef(ref isHeld);
        try
        {
            SetHandle((nint)NativeMemory.Realloc((void*)handle, (nuint)length));
            Interlocked.Add(ref held, length - Length);
            Length = length;
        }
        finally
        {
            DangerousRelease();
        }
    }

    protected override bool ReleaseHandle()
    {
        NativeMemory.Free((void*)handle);
        Interlocked.Add(ref held, -Length);
        return true;
    }
}
