using System.Net.Sockets;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ListenerTests : ServerTestBase
{
    [Fact]
    public void AnAcceptThatFindsNoRoomWaitsWithoutSpinningAndTheListenerGoesOn()
    {
        Exception[] failures =
        [
            new SocketException((int)SocketError.TooManyOpenSockets),
            new OutOfMemoryException(),
            new SocketException((int)SocketError.NoBufferSpaceAvailable),
        ];
        int timers = TimersSet;
        Controls.FailAccepts(failures);
        using TcpClient first = new(LocalServer.Host, Server.ConnectorPort);

        // Each failure is followed by a pause on the server's own time, and nothing is tried again before it is over.
        for (int failed = 1; failed <= failures.Length; failed++)
        {
            WaitUntil(() => TimersSet == timers + failed);
            Elapse(1);
        }

        Connect().LogIn("after");
        Assert.Single(Controls.LoggedIn);

        // The operator hears of a spell of failures once.
        Assert.Contains("refuses connections", Assert.Single(Reports), StringComparison.Ordinal);
        Reports.Clear();
    }
}
