/*
 * Checks the settings panel: the sound switches, the choice of language, the way back to the lobby
 * and the layout of its rows. Tests change a setting by tapping, restart or kill the game, and
 * look whether the choice was stored. A change of language replaces the whole lobby, so panels
 * have to be looked up again after it.
 */
namespace Brakk.Tests;

public sealed class SettingsTests
{
    /// <summary>
    /// Searched for on each use, since the panel found before a restart or rebuild is not the
    /// current one. `Single` also fails if a second copy exists.
    /// </summary>
    private static SettingPanel Panel => Scenes.FindAll<SettingPanel>().Single();

    [Fact]
    public void SwitchesActAtOnceAndSurviveARestart()
    {
        using var game = TestGame.InLobby();
        game.Tap(nameof(MainPanel.SettingOnClick));
        game.Tap(nameof(SettingPanel.MusicOnClick));
        game.Tap(nameof(SettingPanel.SoundOnClick));
        Assert.True(Audio.GetVolume(SoundCategory.Music) + Audio.GetVolume(SoundCategory.Sound) < 0.01f);

        game.Restart();
        game.EnterLobby();
        Assert.Equal((false, "btn_red"), (Panel.soundTrigger.isOpen, Panel.soundTrigger.sprite.Name));
        Assert.Equal(0, Audio.PlayingCount(nameof(MusicName.Music_Main)));
        game.Tap(nameof(MainPanel.SettingOnClick));
        game.Tap(nameof(SettingPanel.MusicOnClick));
        // Exactly one: switching music on has to start the track, and not twice.
        Assert.Equal(1, Audio.PlayingCount(nameof(MusicName.Music_Main)));
    }

    [Fact]
    public void AChangeOfLanguageRebuildsTheLobbyAndIsStoredAtOnce()
    {
        using var game = TestGame.InLobby();
        MainSceneUIControl lobby = game.Lobby;
        game.Tap(nameof(MainPanel.SettingOnClick));
        // English is the last language on the right, so only the left arrow works; after one step
        // left both do.
        Assert.Equal((true, false), (ArrowIsLive(Panel.leftArrow), ArrowIsLive(Panel.rightArrow)));
        Assert.False(game.CanTap(nameof(SettingPanel.RightSelectLanguageOnClick)));

        game.Tap(nameof(SettingPanel.LeftSelectLanguageOnClick));
        // Waits for the old lobby to go as well, or the next tap could reach its panel.
        game.RunUntil(() => !lobby.IsAlive && game.Shows("快速戰鬥"));
        game.Tap(nameof(MainPanel.SettingOnClick));
        Assert.Equal((true, true), (ArrowIsLive(Panel.leftArrow), ArrowIsLive(Panel.rightArrow)));
        game.Tap(nameof(SettingPanel.LanguageOnClick));
        game.TapText("简体中文");
        game.KillAndRestart();
        game.EnterLobby();
        Assert.True(game.Shows("快速战斗"));
    }

    [Theory]
    [InlineData("zh_CN.UTF-8", "快速战斗")]
    [InlineData("zh_TW.UTF-8", "快速戰鬥")]
    [InlineData("C", "Quick Battle")]
    public void ANewInstallStartsInTheSystemsLanguageAndAStoredChoiceWinsOverIt(string locale, string quickBattle)
    {
        using var game = TestGame.InLobby(new TestOptions { Locale = locale });
        Assert.True(game.Shows(quickBattle));

        // The choice differs from the system's language in each row, so the final check cannot
        // pass by falling back on the locale.
        game.Tap(nameof(MainPanel.SettingOnClick));
        game.Tap(nameof(SettingPanel.LanguageOnClick));
        game.TapText(locale == "C" ? "繁體中文" : "English");
        game.KillAndRestart();
        game.EnterLobby();
        Assert.True(game.Shows(locale == "C" ? "快速戰鬥" : "Quick Battle"));
    }

    /// <summary>
    /// A live arrow takes touches and has no grey graphic; failing either is enough to make it
    /// dead.
    /// </summary>
    private static bool ArrowIsLive(Button arrow) =>
        arrow.Touchable.Enabled && arrow.Owner.GetAll<Graphic>().All(graphic => !graphic.IsGrey);

    [Fact]
    public void TheLanguageListLeadsBackToTheSettings()
    {
        using var game = TestGame.InLobby();
        game.Tap(nameof(MainPanel.SettingOnClick));
        game.Tap(nameof(SettingPanel.LanguageOnClick));
        game.Tap("BackOnClick");
        game.Tap(nameof(SettingPanel.CloseOnClick));
        Assert.Equal(PanelType.MainPanel, game.Lobby.curShowPanelType);
    }

    /// <summary>
    /// The two buttons share a row. With one left, the row stays and the info button moves to the
    /// middle, 0; with both off, the language part rises by 200, from -300 to -100, and the content
    /// shrinks from 900 to 700.
    /// </summary>
    [Theory]
    [InlineData(true, true, -300, 900, -210)]
    [InlineData(true, false, -300, 900, 0)]
    [InlineData(false, false, -100, 700, -210)]
    public void RowsCloseUpAroundWhatTheHostSwitchesOff(bool info, bool moreGames, float languageY, float length, float infoX)
    {
        using var game = TestGame.Bare();
        (BuildSetting.Instance.IsShowSettingInfo, BuildSetting.Instance.IsShowSettingMoreGame) = (info, moreGames);
        Templates.Instantiate("UI/Panel/SettingPanel");
        Panel.Init();
        Assert.Equal((languageY, length, infoX), (Panel.languagePart.Y, Panel.scrollArea.ContentLength, Panel.infoBtn.X));
        Assert.Equal((info, moreGames), (Panel.infoBtn.IsActiveInScene, Panel.moregameBtn.IsActiveInScene));
    }
}
