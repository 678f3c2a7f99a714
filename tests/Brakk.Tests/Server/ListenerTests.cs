using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ListenerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task AnAcceptThatFindsNoRoomWaitsWithoutSpinningAndTheListenerGoesOn()
    {
        var time = new HandTime();
        var failures = new ConcurrentQueue<Exception>(
        [
            new SocketException((int)SocketError.TooManyOpenSockets),
            new OutOfMemoryException(),
            new SocketException((int)SocketError.NoBufferSpaceAvailable),
        ]);
        int failureCount = failures.Count, attempts = 0;
        ValueTask<Socket> Accept(Socket listening)
        {
            Interlocked.Increment(ref attempts);
            return failures.TryDequeue(out Exception? failure)
                ? ValueTask.FromException<Socket>(failure)
                : listening.AcceptAsync(CancellationToken.None);
        }

        var served = new TaskCompletionSource<Socket>(TaskCreationOptions.RunContinuationsAsynchronously);
        var reports = new ConcurrentQueue<string>();
        using var listener = new Listener(0, socket => served.TrySetResult(socket), reports.Enqueue, time, accept: Accept);

        // Each failure is followed by a pause, and nothing is tried again before it is over.
        for (int failed = 1; failed <= failureCount; failed++)
        {
#pragma warning disable RS0030 // The listener works in real time; the limit only ends a wait on one that has stopped.
            Assert.True(SpinWait.SpinUntil(() => time.TimersMade == failed, Patience), $"no pause after failure {failed}");
#pragma warning restore RS0030
            Assert.Equal(failed, Volatile.Read(ref attempts));
            time.Advance(1);
        }

        using var client = new TcpClient(AddressFamily.InterNetwork);
        await client.ConnectAsync(IPAddress.Loopback, listener.Port);
        using Socket accepted = await served.Task.WaitAsync(Patience);
        Assert.Equal(client.Client.LocalEndPoint, accepted.RemoteEndPoint);

        // The operator hears of a spell of failures once.
        Assert.Single(reports);
    }
}
