using System.Net.Sockets;
using Brakk.Server;
using Brakk.Wire;

namespace Brakk.Tests;

/// <summary>Alone, since what is lent is counted for the whole process.</summary>
[Collection(nameof(QueueBudgetTests))]
public sealed class DroppedBodyTests : ServerTestBase
{
    private const string LongRoute = "setChannelInfo";

    [Fact]
    public void TheLongBodiesOfAClientClosedAtItsBoundAreFreedWithTheRequestUnderWayStillHeld()
    {
        long before = BodyMemory.Held;
        ServerCaller flooder = Captain("Bob");
        using (Controls.Stall(LongRoute))
        {
            try
            {
                for (int sent = 0; sent < 100; sent++)
                    flooder.Send(LongRoute, new { channelId = "c", notes = new string('x', 900_000) });
            }
            catch (IOException)
            {
                // The server has closed the connection.
            }

            WaitUntil(() => Controls.OpenConnections == 0);
            WaitUntil(() => BodyMemory.Held == before);
        }
    }

    [Fact]
    public void TheLongBodiesOfAClientClosedAtItsBoundAreFreedAsTheyComeUpBehindTheRequestThatWaitedForTheWorld()
    {
        long before = BodyMemory.Held;
        ServerCaller flooder = Captain("Bob");
        using (Controls.HoldWorld())
        {
            try
            {
                for (int sent = 0; sent < 100; sent++)
                    flooder.Send(LongRoute, new { channelId = "c", notes = new string('x', 900_000) });
            }
            catch (IOException)
            {
                // The server has closed the connection.
            }

            // Closed at its bound, it no longer counts what it queued, which is still there behind the request under way.
            WaitUntil(() => Controls.QueuedBytes == 0 && BodyMemory.Held > before);
        }

        // Freed by the time the connection is gone, not left to the collector.
        WaitUntil(() => Controls.OpenConnections == 0);
        Assert.Equal(before, BodyMemory.Held);
        Assert.Equal(1, Controls.TimesHandled(LongRoute));
    }

    [Fact]
    public void ABodyThatCameWholeIsFreedWhenTheHeaderSentAfterItEndsTheConnection()
    {
        long before = BodyMemory.Held;
        byte[] flood = [.. new Package(PackageType.Data, new byte[1_000_000]).ToBytes(), .. Hex.Bytes("04 FFFFFF")];
        using TcpClient gate = new(LocalServer.Host, Server.GatePort), gateAgain = new(LocalServer.Host, Server.GatePort);
        gate.GetStream().Write(flood);
        gateAgain.GetStream().Write(flood);
        Connect().Write(flood);
        WaitUntil(() => Controls.OpenConnections == 0 && BodyMemory.Held == before);
    }
}
