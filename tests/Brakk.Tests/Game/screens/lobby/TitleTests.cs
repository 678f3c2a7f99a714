/*
 * Follows a new player from the title screen through the nickname entry into the lobby, including
 * refused names, a lost connection and an outdated version. `AtEntry` brings the game to a usable
 * entry, `Enter` types a name, and `EnterLobby` carries the rest of the loading through. A
 * confirmed name is checked by the server before loading starts and is then sent to be stored, so
 * tests refuse those routes one at a time.
 */
namespace Brakk.Tests;

public sealed class TitleTests
{
    private static LoadingPanel Title => LoadingPanel.Instance!;

    private static NickNameInput Entry => Title.nickName;

    [Theory]
    [InlineData(Language.EN_GB)]
    [InlineData(Language.ZH_CN)]
    [InlineData(Language.ZH_TW)]
    public void TheSuggestedNameLetsAPlayerWithOnlyAMouseIn(Language language)
    {
        using var game = AtEntry(language);
        // Names are drawn at random, so many are tried against the same limits a typed name has to
        // meet.
        Assert.All(Enumerable.Range(0, 500).Select(_ => SeaNames.Draw()), name =>
            Assert.True(name.Length <= NickNameInput.MaxLength && !Entry.IsContainInvalidChar(name), name));

        string suggested = Entry.nickNameText.Text;
        game.Tap(nameof(NickNameInput.Click));
        game.EnterLobby();

        Assert.Equal(suggested, game.StoredProfile().PlayerInfo.nickName);
        Assert.True(game.Shows(suggested));
    }

    /// <summary>
    /// Each name breaks one rule. Fifteen letters are one too many, while `e` with 13 combining
    /// marks is 14 characters long and so fails for its marks, not its length. Full-width letters
    /// and look-alikes from another alphabet count as the plain name they imitate.
    /// </summary>
    [Fact]
    public void BadNamesAreRefusedWithTheirMessagesAndAChineseOneIsAccepted()
    {
        using var game = AtEntry();
        string rival = game.Server.Controls.Register("rival");
        game.Server.Controls.EditSection(rival, "playerInfo", info => info["nickName"] = "Rival");
        (string Name, string Tip)[] refusals =
        [
            ("  ", "Input_Name"), ("Long John", "Input_Special"), ("Hook#1", "Input_Special"),
            ("FifteenLettersX", "Input_Length"), ("Rival", "Input_Same"), ("admin", "Input_Illegal"),
            ("Riv\u200Bal", "Input_Hidden"), ("Riv\u00A0al", "Input_Hidden"), ("e" + new string('\u0301', 13), "Input_Marks"),
            ("ＲＩＶＡＬ", "Input_Same"), ("Rіval", "Input_Same"), ("аdmin", "Input_Illegal"),
        ];
        foreach (var (name, tip) in refusals)
        {
            Enter(game, name);
            game.Tap(nameof(NickNameInput.Click));
            // Leaves a few frames for the answer, since whether a name is taken is known only to
            // the server.
            game.Step(5);
            Assert.Equal(LocalizationData.Instance.GetText(tip), Entry.tipsText.Text);
            Assert.False(Title.isStartLoadingProgress);
        }

        // The outer spaces are trimmed before the length is judged: 16 characters are typed and
        // the 14 that remain are accepted.
        Enter(game, " 黑胡子黑胡子黑胡子黑胡子船长 ");
        Assert.Equal("", Entry.tipsText.Text);
        game.Press(Key.Enter);
        game.EnterLobby();
        Assert.Equal("黑胡子黑胡子黑胡子黑胡子船长", game.StoredProfile().PlayerInfo.nickName);
    }

    /// <summary>
    /// `ShowGuide` is left pending here. Whether the name is confirmed at once or after 2.5
    /// seconds, the only overlay left must be the one the lobby holds in `panelDict`.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2.5f)]
    public void NoCopyOfTheTutorialOverlayOutlivesTheEntry(float secondsBeforeConfirming)
    {
        using var game = AtEntry();
        game.Run(secondsBeforeConfirming);
        game.Press(Key.Enter);
        game.Run(4);

        Assert.Same(game.Lobby.panelDict[PanelType.GuidePanel], Assert.Single(Scenes.FindAll<GuidePanel>()));
        Assert.Same(game.Lobby.panelDict[PanelType.GuidePanel], GuidePanel.Instance);
        game.EnterLobby();
    }

    [Fact]
    public void AConfirmationThatTheServerRefusesLeavesAUsableEntry()
    {
        using var game = AtEntry();
        // Keeps the delayed tutorial overlay from appearing while the test waits for the refusal.
        Entry.CancelCalls(nameof(NickNameInput.ShowGuide));
        using (game.Server.Controls.Refuse("checkSensitiveWorld"))
        {
            game.Tap(nameof(NickNameInput.Click));
            Assert.True(WaitPanel.Instance!.IsShow());
            game.RunUntil(() => !WaitPanel.Instance!.IsShow());
        }

        Assert.Equal(LocalizationData.Instance.GetText("Input_NoAnswer"), Entry.tipsText.Text);
        game.Tap(nameof(NickNameInput.Click));
        game.EnterLobby();
    }

    /// <summary>
    /// Loading starts although the name was not stored. The new connection has to send it again
    /// without starting a second load, which would leave two main panels.
    /// </summary>
    [Fact]
    public void ANameLostWithTheConnectionIsSentAgainAndTheLobbyLoadsOnce()
    {
        using var game = AtEntry();
        string name = Entry.nickNameText.Text;
        using (game.Server.Controls.Refuse("setUserNickName"))
        {
            game.Tap(nameof(NickNameInput.Click));
            game.RunUntil(() => Title.isStartLoadingProgress);
            game.Step(3);
        }

        game.StopServer();
        game.StartServer();
        game.EnterLobby();

        Assert.Equal(name, game.StoredProfile().PlayerInfo.nickName);
        Assert.Single(Scenes.FindAll<MainPanel>());
    }

    [Fact]
    public void WithTheServerDownTheNoticeShowsAndLoadingGoesOnOnceItIsUp()
    {
        using var game = TestGame.Start();
        game.EditStoredProfile(Profiles.Newcomer);
        game.StopServer();
        game.RunUntil(() => game.Shows(LocalizationData.Instance.GetText("Load_ConnectError")));

        game.StartServer();
        Assert.False(Title.networkConnectGO.Active);
        game.EnterLobby();
    }

    [Fact]
    public void ARaisedMinimumVersionShowsTheUpdateNotice()
    {
        using var game = TestGame.Start();
        // Set before the game has run on, so that the version check meets the raised number.
        game.Server.Controls.MinVersionCode = 99;
        game.RunUntil(() => game.Shows(LocalizationData.Instance.GetText("Load_Update")));
        // Gives loading time to carry on wrongly: neither the start button nor the name entry may
        // appear behind the notice.
        game.Run(3);
        Assert.False(Title.startgameBtn.Active || Entry.Owner.Active);
    }

    /// <summary>
    /// Waits for the suggested name to be judged valid, so that a test can confirm it at once.
    /// </summary>
    private static TestGame AtEntry(Language language = Language.EN_GB)
    {
        var game = TestGame.AtNickName(new TestOptions { Language = language });
        game.RunUntil(() => Entry.isValidNick);
        game.Step(3);
        return game;
    }

    /// <summary>
    /// Cancels the pending overlay and clears the suggested name first, otherwise the typed text
    /// would be added to it.
    /// </summary>
    private static void Enter(TestGame game, string name)
    {
        Entry.CancelCalls(nameof(NickNameInput.ShowGuide));
        Entry.nickNameText.Text = "";
        game.Type(name);
        game.Step(5);
    }
}
