/*
 * Counts BodyMemory.Held to check that the memory lent for long package bodies comes back. A test
 * notes Held, feeds bytes made from Whole to a PackageReader or PackageStream, and lets the bodies
 * go in one way: by GiveBack, at the end of the stream, through a refused header or through the
 * collector. Held must then be back at the noted value. Slicing Whole at 50,000 bytes gives a body
 * that has begun but is not complete.
 */
using System.Runtime.CompilerServices;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>Alone, since what is lent is counted for the whole process.</summary>
[Collection(nameof(QueueBudgetTests))]
public sealed class LentBodyTests
{
    private static readonly byte[] Body = [.. Enumerable.Range(0, 100_000).Select(index => (byte)(index * 7))];
    private static readonly byte[] Whole = new Package(PackageType.Data, Body).ToBytes();

    [Fact]
    public void ALongBodyLiesOutsideTheCollectedHeapUntilItIsGivenBack()
    {
        long before = BodyMemory.Held;
        var reader = new PackageReader(lendsBodies: true);
        // This first round keeps one-time allocations out of the count that starts on the next
        // line.
        Assert.Single(reader.Feed(Whole)).GiveBack();
        long allocated = Allocations.Start();
        Package lent = Assert.Single(reader.Feed(Whole));
        // The limit is 10,000 bytes, so a managed array for the 100,000 bytes of the body would
        // break it.
        Assert.InRange(Allocations.Now - allocated, 0, Body.Length / 10);
        Assert.True(lent.IsLent && lent.Content.Span.SequenceEqual(Body));
        Assert.Equal(Body.Length, BodyMemory.Held - before);

        lent.GiveBack();
        // The second call must change nothing; if it were counted too, Held would fall below its
        // starting value.
        lent.GiveBack();
        Assert.Equal(before, BodyMemory.Held);
        Assert.Throws<ObjectDisposedException>(() => lent.Content.Span[0]);

        // A reader that does not lend hands on an array of the body's own.
        Package copied = Assert.Single(new PackageReader().Feed(Whole));
        Assert.False(copied.IsLent);
        Assert.Equal(Body, copied.Body);
        Assert.Equal(before, BodyMemory.Held);
    }

    [Fact]
    public async Task ABodyThatNeverCameWholeIsFreedWhenItsStreamEnds()
    {
        long before = BodyMemory.Held;
        using var stream = new PackageStream(new MemoryStream([.. Whole, .. Whole[..50_000]]), lendsBodies: true);
        await foreach (Package package in stream.ReadAllAsync())
        {
            Assert.Equal(Body.Length, package.Length);
            package.GiveBack();
        }

        // The stream is disposed only when the method ends, so the half body must already have
        // been freed by reaching the end of the bytes.
        Assert.Equal(before, BodyMemory.Held);
    }

    [Fact]
    public void ABodyThatCameWholeIsFreedWhenAHeaderAfterItInTheSameBytesIsRefused()
    {
        long before = BodyMemory.Held;
        var reader = new PackageReader(maxBodyLength: Body.Length, lendsBodies: true);
        byte[] heartbeat = new Package(PackageType.Heartbeat).ToBytes();
        // Feed throws instead of returning its packages, so the caller has nothing to give back
        // and the reader must free the finished body itself. The last header asks for FFFFFF, or
        // 16,777,215 bytes, against a limit of 100,000.
        Assert.Throws<WireFormatException>(() => reader.Feed([.. Whole, .. heartbeat, .. Hex.Bytes("04 FFFFFF")]));
        Assert.Equal(before, BodyMemory.Held);
    }

    [Fact]
    public void ABodyThatNoOwnerGivesBackIsFreedOnceNothingReachesIt()
    {
        // Clears out bodies that earlier tests left to the collector, which would otherwise lower
        // Held after it was noted.
        Collect();
        long before = BodyMemory.Held;
        Abandon(before);
        Collect();
        Assert.Equal(before, BodyMemory.Held);

        // A body handed on and one still growing, both left to the collector with the reader that grew them.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static void Abandon(long before)
        {
            var reader = new PackageReader(lendsBodies: true);
            Assert.True(Assert.Single(reader.Feed([.. Whole, .. Whole[..50_000]])).IsLent);
            Assert.True(BodyMemory.Held > before + Body.Length);
        }
    }

    private static void Collect()
    {
        // The first pass finds the unreachable objects, the wait lets their finalizers run, and
        // the second pass collects what those released.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
