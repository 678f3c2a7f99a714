using System.Buffers;

namespace Brakk.Wire;

/// <summary>
/// A long body's bytes in memory of their own outside the collected heap, so that freeing them gives them back to the system at
/// once, with no collection and nothing left behind among the objects that live on. Grows in place as its bytes arrive. A body
/// that is never disposed is freed once the collector finds it unreachable: see <see cref="BodyMemory"/>.
/// </summary>
internal sealed unsafe class NativeBody(int length) : MemoryManager<byte>
{
    private readonly BodyMemory memory = new(length);

    public int Length => memory.Length;

    /// <summary>Makes the body longer, keeping the bytes it has.</summary>
    public void Grow(int longer) => memory.Resize(longer);

    /// <exception cref="ObjectDisposedException">The body has been freed: reading it must fail here, not in freed memory.</exception>
    public override Span<byte> GetSpan() => new(memory.Address, memory.Length);

    public override MemoryHandle Pin(int elementIndex = 0) => new(memory.Address + elementIndex);

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing) => memory.Dispose();
}
