/*
 * Exercises mail from both ends: how `MessageData` merges, orders and keeps letters, and how a
 * player reads them and claims rewards in the lobby. `OpenMailbox` posts mail to the test server
 * and opens the panel; a test then taps a row and compares the wealth in memory with the profile
 * the server stored. A claim saves the profile and deletes the mail in separate requests, so the
 * tests refuse one route or stop the server to show that it still pays once.
 */
using Brakk.Server;
using static Brakk.Game.MessageData;

namespace Brakk.Tests;

public sealed class MailTests
{
    private const int Cannon = 220101;

    private static MessagePanel Mailbox => MessagePanel.Instance!;

    [Fact]
    public void RewardsComeFirstAndTheFiveLastReadNoticesStayOnTheDevice()
    {
        using var game = TestGame.Bare();
        // Room is kept for five read notices. Days 5, 3, 4, 6 and 2 fill it, day 1 then displaces
        // day 2, the oldest by date, and its second reading adds no duplicate; hence info2 is
        // missing below.
        foreach (int day in (int[])[5, 3, 4, 6, 2, 1, 1])
            MessageData.Instance.SetMessageHasRead(Letter(Info, day));
        // A defeat letter is not kept on the device, so day 9 must not turn up in the list either.
        MessageData.Instance.SetMessageHasRead(Letter(Defeat, 9));

        game.Restart();
        Assert.Empty(MessageData.Instance.GetMessageList());
        MessageItemParam[] server = [Letter(Info, 7), Letter(Reward, 1), Letter(Info, 8), Letter(Reward, 2)];
        Assert.True(MessageData.Instance.Init(Json.Write(new MessageListParam { messageList = [.. server] })));
        // An empty answer counts as a failure but must leave the list just built intact, whereas
        // the unreadable JSON further down empties it.
        Assert.False(MessageData.Instance.Init(""));
        Assert.Equal(
            ["reward2", "reward1", "info8", "info7", "info6", "info5", "info4", "info3", "info1"],
            MessageData.Instance.GetMessageList().Select(mail => mail._id));

        game.Log.ExpectError("The list of mails cannot be read");
        Assert.False(MessageData.Instance.Init("{\"messageList\": 5"));
        Assert.Empty(MessageData.Instance.GetMessageList());
    }

    /// <summary>
    /// The attachments are pairs split by `|`: 700 gold, one wooden chest and the cannon. While
    /// deletion is refused the mail outlives its payment, so the second tap has to remove it
    /// without paying again.
    /// </summary>
    [Theory]
    [InlineData(Reward)]
    [InlineData(InfoReward)]
    public void AMailWithGoldAChestAndAPartPaysOnceHoweverOftenItIsTapped(string kind)
    {
        using var game = OpenMailbox(new Mail("Booty", "For you.", $"1*700|9*1|14*{Cannon}", kind));
        (int gold, int parts) = (PlayerData.Instance.Gold, PoolSize());
        using (game.Server.Controls.Refuse("deleteMessage"))
        {
            TapRowAndClose(game);
            Assert.Equal(gold + 700, PlayerData.Instance.Gold);
            game.Tap(OpenChestPanel.Instance.continueBtn);
            Assert.Equal("700", RewardPanel.Instance.countText.Text);
            while (game.Lobby.curShowPanelType != PanelType.MainPanel)
                game.Tap("OnClick");

            // Read again because the chest adds gold of its own to the 700; the second tap must
            // leave this new total unchanged.
            gold = PlayerData.Instance.Gold;
            game.Tap(nameof(MainPanel.MailOnClick));
        }

        TapRowAndClose(game);
        game.RunUntil(() => Mailbox.noMessageTipsGO.Active);
        Assert.Equal(PanelType.MessagePanel, game.Lobby.curShowPanelType);
        Assert.Equal(gold, PlayerData.Instance.Gold);
        Assert.Equal(parts + ChestData.Instance.GetDropObjNum(ChestType.Wood) + 1, PoolSize());
        Assert.Equal(gold, game.StoredProfile().PlayerInfo.Gold);
        Assert.False(MainPanel.Instance!.messageNote.Active);
    }

    /// <summary>
    /// The mail may leave the server only once the whole reward is stored. The game is killed as
    /// soon as the server's mailbox is empty, with the reward panels not yet tapped through, so
    /// whatever had not been saved by then would be lost.
    /// </summary>
    [Theory]
    [InlineData(Reward)]
    [InlineData(InfoReward)]
    public void AMailThatIsGoneFromTheServerHasPaidInFullBeforeItsRewardsAreSeen(string kind)
    {
        using var game = OpenMailbox(new Mail("Booty", "For you.", $"1*700|9*1|14*{Cannon}", kind));
        (int gold, int parts) = (PlayerData.Instance.Gold, PoolSize());
        game.Tap(nameof(MessageItem.OnClick));
        game.RunUntil(() => !game.Server.Controls.MailOf(game.AccountId).Any());
        Assert.Contains(BrakkPoolArea.Instance!.weaponList, part => part is { id: Cannon, IsNew: true });

        game.KillAndRestart();
        game.EnterLobby();
        Assert.Equal(parts + ChestData.Instance.GetDropObjNum(ChestType.Wood) + 1, PoolSize());
        // Strictly more than the mail's own 700, since the chest's gold has to be stored as well.
        Assert.True(PlayerData.Instance.Gold > gold + 700);
    }

    [Theory]
    [InlineData("saveAllPlayerData")]
    [InlineData("deleteMessage")]
    public void AClaimCutShortByALostConnectionPaysExactlyOnce(string refusedRoute)
    {
        using var game = OpenMailbox(new Mail("Wages", "", "2*40", Reward));
        int gems = PlayerData.Instance.Gem;
        using (game.Server.Controls.Refuse(refusedRoute))
        {
            game.Tap(nameof(MessageItem.OnClick));
            game.Tap(nameof(RewardPanel.OnClick));
            // Stopped while the route is still refused, so that no repeated request can get
            // through between the two.
            game.StopServer();
        }

        game.StartServer();
        game.Tap(nameof(MessageItem.OnClick));
        game.RunUntil(() => Mailbox.noMessageTipsGO.Active);
        Assert.Equal((gems + 40, gems + 40), (PlayerData.Instance.Gem, game.StoredProfile().PlayerInfo.Gem));
    }

    /// <summary>
    /// The counters start 100 below `int.MaxValue` and each attachment adds more than that, the
    /// parts by just one: 101 against 100. A plain `int` sum would wrap to a negative number, so
    /// the additions have to stop at the top.
    /// </summary>
    [Fact]
    public void ARewardOnCountersNearTheirTopFillsThemToItAndTheProfileIsStillStored()
    {
        const int NearTop = int.MaxValue - 100;
        using var game = TestGame.InLobby(arrange: profile =>
            (profile.PlayerInfo.Gold, profile.PlayerInfo.Gem, profile.PlayerInfo.Part) = (NearTop, NearTop, NearTop));
        SkillItemParam skill = PlayerData.Instance.GetSkillParam(1);
        skill.SkillPieceNum = NearTop;
        game.Server.Controls.PostMail(game.AccountId, new Mail("Pouch", "", "1*500|2*300|3*101|4*500", Reward));
        game.Tap(nameof(MainPanel.MailOnClick));
        game.RunUntil(() => Mailbox.itemList.Count == 1);
        TapRowAndClose(game);
        // Deletion follows the save, so once the mail is gone the stored profile is ready to be
        // compared.
        game.RunUntil(() => !game.Server.Controls.MailOf(game.AccountId).Any());

        PlayerInfoParam stored = game.StoredProfile().PlayerInfo;
        var tops = (int.MaxValue, int.MaxValue, int.MaxValue);
        Assert.Equal(tops, (PlayerData.Instance.Gold, PlayerData.Instance.Gem, PlayerData.Instance.Part));
        Assert.Equal(tops, (stored.Gold, stored.Gem, stored.Part));
        Assert.Equal(int.MaxValue, skill.SkillPieceNum);
    }

    [Fact]
    public void AReadNoticeLeavesTheServerButStaysReadable()
    {
        using var game = OpenMailbox(new Mail("Ahoy", "A <color=#ff0000>letter</color>.", "", Info));
        Assert.True(MainPanel.Instance!.messageNote.Active);
        TapRowAndClose(game);
        game.Run(0.3f);
        Assert.Empty(game.Server.Controls.MailOf(game.AccountId));
        Assert.False(Assert.Single(Mailbox.itemList).redPointGO.Active || MainPanel.Instance.messageNote.Active);
        Assert.Equal("2026/03/04", Mailbox.itemList[0].dateText.Text);

        // Reading a kept notice again changes nothing, so it must not cause another save.
        int saves = game.Server.Controls.TimesHandled("saveAllPlayerData");
        TapRowAndClose(game);
        Assert.Equal(saves, game.Server.Controls.TimesHandled("saveAllPlayerData"));
    }

    [Fact]
    public void ClosingADefeatNoticeOpensTheMapAndClosingTheNextLetterDoesNot()
    {
        using var game = TestGame.Veteran();
        string rival = """{"userId":"7","nickName":"Rival","SelectCaptainId":2,"islandId":3}""";
        game.Server.Controls.PostMail(game.AccountId, new Mail("Lost", "", rival, Defeat));
        game.Tap(nameof(MainPanel.MailOnClick));
        TapRowAndClose(game);
        // The mailbox must no longer lie between the map and the main panel.
        Assert.Equal([PanelType.ChallengePanel, PanelType.MainPanel], game.Lobby.panelStack.Take(2));

        game.Lobby.Hide(PanelType.ChallengePanel);
        game.Server.Controls.PostMail(game.AccountId, new Mail("Ahoy", "", "", Info));
        game.Tap(nameof(MainPanel.MailOnClick));
        TapRowAndClose(game);
        Assert.Equal(PanelType.MessagePanel, game.Lobby.curShowPanelType);
    }

    /// <summary>
    /// `OpenMailbox` has already fetched once, and two more fetches start before the game steps. If
    /// each answer appended its rows there would be more than six; the expected heights fall by 100
    /// a row, from 162 to -338.
    /// </summary>
    [Fact]
    public void OverlappingFetchesLeaveOneRowPerMail()
    {
        using var game = OpenMailbox([.. Enumerable.Range(1, 6).Select(number => new Mail($"No. {number}", "", "", Info))]);
        Mailbox.RefreshMessage();
        Mailbox.RefreshMessage();
        game.Step(5);
        Assert.Equal([162, 62, -38, -138, -238, -338], Mailbox.container.Children.Select(row => row.Y));
        Assert.Equal(150, Mailbox.scrollArea.ContentLength);
    }

    /// <summary>
    /// `day` must be a single digit from 1 to 9, as it is pasted after a zero in the date. The id
    /// joins kind and day, as in `reward2`.
    /// </summary>
    private static MessageItemParam Letter(string kind, int day) =>
        new() { _id = kind + day, mesType = kind, time = $"2026-03-0{day} 10:00:00" };

    /// <summary>
    /// A type that has no pool counts as zero instead of throwing.
    /// </summary>
    private static int PoolSize() => ((BrakkType[])[BrakkType.Hull, BrakkType.Weapon, BrakkType.Item])
        .Sum(type => PlayerData.Instance.GetBrakkPoolObjByType(type)?.Count ?? 0);

    /// <summary>
    /// Waits until there is a row for each mail, so a test can tap at once. The caller has to
    /// dispose of the returned game.
    /// </summary>
    private static TestGame OpenMailbox(params Mail[] mails)
    {
        var game = TestGame.InLobby();
        foreach (Mail mail in mails)
            game.Server.Controls.PostMail(game.AccountId, mail);
        game.Tap(nameof(MainPanel.MailOnClick));
        game.RunUntil(() => Mailbox.itemList.Count == mails.Length);
        return game;
    }

    /// <summary>
    /// Closes the letter only if the tap opened one; chest and reward panels are left to the
    /// caller.
    /// </summary>
    private static void TapRowAndClose(TestGame game)
    {
        game.Tap(nameof(MessageItem.OnClick));
        if (game.Lobby.curShowPanelType == PanelType.MessageInfoPanel)
            game.Tap(nameof(MessageInfoPanel.CloseOnClick));
    }
}
