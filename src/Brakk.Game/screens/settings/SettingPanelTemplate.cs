/*
 * Builds the settings dialog and wires its controls to a SettingPanel. Build creates the panel
 * with the parts it must hold, Rows fills those parts with icons, captions and buttons, and the
 * result goes into a scaled scroll list inside the dialog. The rows get no positions here:
 * SettingPanel.SetVisiableItem stacks the ones in use and turns the others off.
 */
namespace Brakk.Game;

internal static class SettingPanelTemplate
{
    /// <summary>The rows lie 200 apart; drawn a little smaller, the three that have controls fit without scrolling.</summary>
    private const float BodyScale = 0.8f;

    private const float RowWidth = 860;
    /// <summary>
    /// Has to stay below the row pitch of 200 in SettingPanel; 180 leaves a gap of 20 between
    /// cards.
    /// </summary>
    private const float RowHeight = 180;
    /// <summary>
    /// Half the distance between the two columns. Buttons 370 wide centred at -210 and 210 leave 50
    /// between them and end at 395, inside the card's half width of 430.
    /// </summary>
    private const float ColumnX = 210;

    [Template("UI/Panel/" + nameof(SettingPanel))]
    private static SceneObject Build()
    {
        // The panel comes before its contents because the taps bound in Rows are methods of this
        // instance.
        var panel = new SettingPanel
        {
            languageText = Kit.Label(38, 240),
            leftArrow = Kit.RoundButton("icon_back", Tone.Blue, 78),
            rightArrow = Kit.RoundButton("icon_next", Tone.Blue, 78),
            musicPart = Card("Music"),
            infoPart = Card("Info"),
            infoBtn = Group("InfoButton").At(-ColumnX, 0),
            moregameBtn = Group("MoreGamesButton").At(ColumnX, 0),
            languagePart = Card("Language"),
            gameCenterpart = Card("GameCenter"),
            icloudPart = Card("Cloud"),
            replaykitPart = Card("Recording"),
            aboutPart = Card("About").Holding(Kit.Text("Load_Tagline", 32, 700).OnPaper()),
            footerPart = Footer(),
            scrollArea = Kit.List(ScrollAxis.YAxis, RowWidth + 50, 650),
            musicTrigger = Trigger(),
            soundTrigger = Trigger(),
            icloudTrigger = Trigger(),
            replaykitTrigger = Trigger(),
        };
        panel.scrollArea.Content.Attach(Rows(panel).At(0, 130));
        // Scaled by 0.8, the list of 910 by 650 takes up 728 by 520 of the 800 by 620 dialog.
        return Kit.Panel(
            panel,
            Kit.Dialog("Set_Title", 800, 620, panel.CloseOnClick, panel.scrollArea.Scaled(BodyScale).At(0, -16))
                .At(0, -20)).PopsIn();
    }

    /// <summary>
    /// Rows that stay hidden are built and attached as well, since the panel requires a part for
    /// each and sets their Active state in Init.
    /// </summary>
    private static SceneObject Rows(SettingPanel panel) => Group(
        "Rows",
        panel.musicPart.Holding(
            Switch("lobby_music", "Set_Music", panel.musicTrigger, panel.MusicOnClick).At(-ColumnX, 0),
            Switch("lobby_sound", "Set_Sound", panel.soundTrigger, panel.SoundOnClick).At(ColumnX, 0)),
        panel.infoPart.Holding(
            panel.infoBtn.Holding(WideButton("icon_info", "Set_Info", panel.InfoOnClick)),
            panel.moregameBtn.Holding(WideButton("icon_star", "Set_MoreGame", panel.MoreGameOnClick))),
        panel.languagePart.Holding(
            Kit.Icon("lobby_globe", 110).At(-335, 0),
            Kit.Text("Set_Language", 34, 190).OnPaper().Left().At(-265, 0),
            panel.leftArrow.OnTap(panel.LeftSelectLanguageOnClick).At(-14, 0),
            Kit.Button(panel.languageText, Tone.Navy, 280, 86, panel.LanguageOnClick).At(176, 0),
            panel.rightArrow.OnTap(panel.RightSelectLanguageOnClick).At(366, 0)),
        panel.gameCenterpart.Holding(
            WideButton("icon_star", "Set_Achievements", panel.GameCenterAchieveOnClick).At(-ColumnX, 0),
            WideButton("lobby_rank", "Main_Rank", panel.GameCenterRankOnClick).At(ColumnX, 0)),
        panel.icloudPart.Holding(Switch("lobby_cloud", "Set_iCloud", panel.icloudTrigger, panel.iCloudOnClick)),
        panel.replaykitPart.Holding(Switch("icon_video", "Set_ReplayKit", panel.replaykitTrigger, panel.ReplayKitOnClick)),
        panel.aboutPart,
        panel.footerPart);

    private static SceneObject Card(string name) => Group(name, Kit.Inset(RowWidth, RowHeight));

    /// <summary>
    /// The picture and label are made here but placed by Switch, which hands the same two objects
    /// to the button, so the trigger and its button share them.
    /// </summary>
    private static SettingTriggerItem Trigger() => new() { sprite = Kit.Picture("btn_blue"), text = Kit.Label(30) };

    private static INode Switch(string icon, string key, SettingTriggerItem trigger, Action onTap) => trigger.Holding(
        Kit.Icon(icon, 110).At(-125, 0),
        Kit.Text(key, 34, 220).OnPaper().At(55, 48),
        Kit.ChangingButton(trigger.sprite, trigger.text, 220, 80, onTap).At(55, -24));

    private static Button WideButton(string icon, string key, Action onTap) =>
        Kit.Button(icon, Kit.Text(key, 34), Tone.Blue, 370, 92, onTap);

    /// <summary>
    /// Stands without a card and reaches past its row, with the logo 150 below the centre. That
    /// works only as the last row, where no other lies beneath it and the list's end margin adds
    /// room.
    /// </summary>
    private static SceneObject Footer() => Group(
        "Footer",
        Kit.Text("Set_Footer", 26, 800).OnPaper().Tinted(Theme.FadedBrown).At(0, 76),
        Logo.Build().Scaled(0.8f).At(0, -150));
}
