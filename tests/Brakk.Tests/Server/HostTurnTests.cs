/*
 * Tests that the host's request overtakes requests already waiting for the world. Four players ask
 * for one free name while the test holds the world, and the name shows who was served first.
 */
namespace Brakk.Tests;

public sealed class HostTurnTests : ServerTestBase
{
    private const string Rename = "setUserNickName";

    [Fact]
    public void WhileTheWorldIsTakenTheHostsRequestGoesBeforeThoseThatCameEarlier()
    {
        ServerCaller[] others = [.. new[] { "Bob", "Cid", "Dan" }.Select(name => Captain(name))];
        ServerCaller host = Captain("Host", hostKey: HostKey);
        int waited = Controls.TimesWaited(Rename);
        using (Controls.HoldWorld())
        {
            // All ask for the same free name: whoever has the world first takes it.
            foreach (ServerCaller other in others)
                other.Send(Rename, new { nickName = "Eve" });
            // The others must all be waiting before the host sends, or its success could come from
            // arriving early.
            WaitUntil(() => Controls.TimesWaited(Rename) == waited + others.Length);
            host.Send(Rename, new { nickName = "Eve" });
            WaitUntil(() => Controls.TimesWaited(Rename) == waited + others.Length + 1);
        }

        Assert.Equal("200", host.Receive()["code"]!.ToString());
        Assert.All(others, other => Assert.NotEqual("200", other.Receive()["code"]!.ToString()));
    }
}
