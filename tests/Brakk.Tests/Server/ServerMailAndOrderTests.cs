/*
 * Checks what the server keeps for an account between sessions: its mail, the keys that stop a
 * mail from being stored twice, and its unfinished orders. Mail comes in by two ways, the players'
 * addPersonalMessage route and the server's own Controls.PostMail, and both are held to the
 * mailbox bounds. The route answers a refusal with a code, PostMail with null. Most steps build on
 * the number of mails left by the steps before, so their order matters.
 */
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ServerMailAndOrderTests : ServerTestBase
{
    [Fact]
    public void MailBelongsToItsAccountAndIsDeletedHarmlesslyTwice()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob");
        ann.Ok("addPersonalMessage", new { title = "T", content = "", configure = "1*5", mesType = "reward" });
        // The server itself can post a mail of kind "defeat", as a later test does, but a player's
        // request for one is refused.
        Assert.Equal(400, ann.Code("addPersonalMessage", new { title = "T", content = "", configure = "", mesType = "defeat" }));
        JsonNode mail = Assert.Single(ann.List("getMessage", "messageList"));
        Assert.Equal("T 1*5 reward 2026-07-15 12:00:00", $"{mail["title"]} {mail["configure"]} {mail["mesType"]} {mail["time"]}");

        var deletion = new { messageId = (string)mail["_id"]! };
        // Bob's deletion is answered as a success though it deletes nothing, since Ann's mail is
        // still there.
        bob.Ok("deleteMessage", deletion);
        Assert.Empty(bob.List("getMessage", "messageList"));
        Assert.Single(Controls.MailOf(ann.Id));

        ann.Ok("deleteMessage", deletion);
        string? next = Controls.PostMail(ann.Id, new Mail("Next", "", "", "info"));
        // The same deletion is sent again after a new mail has arrived, to show that the old id
        // does not come to stand for the newer mail.
        ann.Ok("deleteMessage", deletion);
        Assert.Equal(next, Assert.Single(Controls.MailOf(ann.Id)).Id);
    }

    [Fact]
    public void AMailLongerThanTheGameWritesAndANoticeToAFullMailboxAreRefusedAndAFullMailboxIsListed()
    {
        ServerCaller ann = Captain("Ann");

        // Control characters are the letters that a reply writes longest.
        static string Text(int length) => new('\u0001', length);
        static object Posting(int title, int content, int configure, string kind = "info") =>
            new { title = Text(title), content = Text(content), configure = Text(configure), mesType = kind };
        // Each of the three goes beyond just one bound by a single letter: 100 for the title, 600
        // for the content and 600 for the configure text.
        foreach (object tooLong in new[] { Posting(101, 600, 600), Posting(100, 601, 600), Posting(100, 600, 601) })
            Assert.Equal(400, ann.Code("addPersonalMessage", tooLong));
        Assert.Empty(Controls.MailOf(ann.Id));

        var longest = new Mail(Text(100), Text(600), Text(600), "info");
        // The loop posts 999 mails, so the one sent next by the route is the 1000th and the last
        // "info" that is taken.
        for (int count = 1; count < 1000; count++)
            Controls.PostMail(ann.Id, longest);
        ann.Ok("addPersonalMessage", Posting(100, 600, 600));
        Assert.Equal(409, ann.Code("addPersonalMessage", Posting(1, 1, 1)));
        Assert.Null(Controls.PostMail(ann.Id, longest));

        // What the game's rules and the server send is taken still, and the newest are listed.
        ann.Ok("addPersonalMessage", Posting(100, 600, 600, "reward"));
        ann.Ok("addPersonalMessage", Posting(100, 600, 600, "info_reward"));
        Assert.NotNull(Controls.PostMail(ann.Id, longest with { Kind = "defeat" }));
        JsonNode[] listed = ann.List("getMessage", "messageList");
        // The box holds 1000 + 3 = 1003 mails by now, but a listing stops at 1000 and starts with
        // the newest, so the three oldest are left out.
        Assert.Equal(1000, listed.Length);
        Assert.Equal(["defeat", "info_reward", "reward", "info"], listed.Take(4).Select(mail => (string)mail!["mesType"]!));
        Assert.Equal(1003, Controls.MailOf(ann.Id).Count);

        // No account fills the disk with mail, whatever it carries.
        for (int count = 1003; count < 2000; count++)
            Assert.NotNull(Controls.PostMail(ann.Id, longest with { Kind = "reward" }));
        // The loop added 997 mails to the 1003. At 2000 the kinds that may pass the first bound
        // are refused as well.
        Assert.Equal(409, ann.Code("addPersonalMessage", Posting(1, 1, 1, "reward")));
        Assert.Null(Controls.PostMail(ann.Id, longest with { Kind = "defeat" }));
    }

    [Fact]
    public void AMailWithAKeyIsStoredOnceForItsAccountAndKeyEvenAfterItIsDeletedButNotWhileRefused()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob");
        // The key is typed as object so that a test can also send a number, which must be refused.
        static object Owed(object key) => new { title = "T", content = "", configure = "2*5", mesType = "reward", key };
        ann.Ok("addPersonalMessage", Owed("week:2026-07-12"));
        ann.Ok("addPersonalMessage", Owed("week:2026-07-12"));
        JsonNode mail = Assert.Single(ann.List("getMessage", "messageList"));
        ann.Ok("deleteMessage", new { messageId = (string)mail["_id"]! });
        // The key outlasts its mail: the repeat is answered as a success but stores nothing, so a
        // reward already taken and deleted does not come back.
        ann.Ok("addPersonalMessage", Owed("week:2026-07-12"));
        Assert.Empty(Controls.MailOf(ann.Id));

        bob.Ok("addPersonalMessage", Owed("week:2026-07-12"));
        ann.Ok("addPersonalMessage", Owed("week:2026-07-19"));
        // Ann holds only the mail of the second week, and Bob's mail with the first key was stored
        // because keys count per account.
        Assert.Equal((1, 1), (Controls.MailOf(ann.Id).Count, Controls.MailOf(bob.Id).Count));
        foreach (object bad in new[] { Owed(""), Owed(new string('k', 201)), Owed(7) })
            Assert.Equal(400, ann.Code("addPersonalMessage", bad));

        // A mail that a full mailbox refused is still owed, and its key is stored with it once there is room.
        for (int count = 1; count < 2000; count++)
            Controls.PostMail(ann.Id, new Mail("Ahoy", "", "", "reward"));
        // One mail was there and the loop added 1999, which makes 2000. The refusal must not use
        // up the key, or the retry below would store nothing.
        Assert.Equal(409, ann.Code("addPersonalMessage", Owed("day:2026-07-20")));
        ann.Ok("deleteMessage", new { messageId = Controls.MailOf(ann.Id)[0].Id });
        ann.Ok("addPersonalMessage", Owed("day:2026-07-20"));
        // The box is full again at 2000, yet the repeat succeeds, because its key is already
        // stored and it needs no room.
        ann.Ok("addPersonalMessage", Owed("day:2026-07-20"));
        Assert.Equal(2000, Controls.MailOf(ann.Id).Count);
    }

    [Fact]
    public void AnOrderIsPushedAndListedUntilItsOwnerFinishesIt()
    {
        ServerCaller ann = Captain("Ann"), bob = Captain("Bob");
        Order order = Server.Controls.TellOfOrder(ann.Id, "新手优惠");
        // Ann has sent no request here, so what she receives is the push itself.
        JsonObject push = ann.Receive();
        Assert.Equal($"{order.Id} 新手优惠 1", $"{push["order_id"]} {push["product_name"]} {push["pay_status"]}");
        Assert.Equal(404, bob.Code("finishPay", new { order_id = order.Id }));

        // The order has to outlast the server. The restart also ends the connections, so Ann logs
        // in again before she lists it.
        Restart();
        ann = Captain("Ann");
        Assert.True(JsonNode.DeepEquals(push, Assert.Single(ann.List("getUnfinishOrder", "order"))["info"]));
        ann.Ok("finishPay", new { order_id = order.Id });
        // Finishing an order twice is a success both times, so a client may repeat the request if
        // it missed the reply.
        ann.Ok("finishPay", new { order_id = order.Id });
        Assert.Empty(ann.List("getUnfinishOrder", "order"));
    }
}
