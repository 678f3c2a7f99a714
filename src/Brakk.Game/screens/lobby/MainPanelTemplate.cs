/*
 * Builds the home tab in two layers: the harbour with sea and ship, and above it a group with all
 * the controls. Build first creates the MainPanel with the parts that it will switch on and off,
 * then the helper methods wrap those same parts in buttons whose taps call the panel's handlers.
 * Text and icons left empty here are filled in by MainPanel.Show and HarbourView.
 */
namespace Brakk.Game;

internal static class MainPanelTemplate
{
    /// <summary>Above the ship and the front waves, below the frame.</summary>
    private const int ControlsRaise = 200;

    /// <summary>Lifts the sea so that the ship floats clear of the chest bar.</summary>
    private const float SeaLift = 92;

    private const float ModesX = 468;
    private const float LeftColumnX = -452;
    private const float TopRowY = 232;

    [Template("UI/Panel/" + nameof(MainPanel))]
    private static SceneObject Build()
    {
        // The four button groups start empty and LeftColumn fills them. MainPanel switches the
        // whole group, which takes the button and its note along.
        var panel = new MainPanel
        {
            missionNote = Note(),
            messageNote = Note(),
            signInNote = Note(),
            webActivityNote = Note(),
            CommunitySdkNote = Note(),
            activityBtn = Group("Activity"),
            iosMonthCardBtn = Group("MonthCard"),
            webActivityBtn = Group("WebActivity"),
            CommunitySdkBtn = Group("Community"),
            weatherTitle = Kit.Label(22, 170),
            weatherIcon = Kit.Icon("", 64),
            harbour = Harbour(),
            challengeLock = Kit.Row(Kit.Icon("icon_lock", 28), Kit.Text("Main_ChallengeLocked", 18, 146)).Owner,
            wantedNote = Kit.Text("Main_WantedNote", 18, 176).Owner,
            promotionNote = Kit.Text("Main_PromotionNote", 18, 176).Tinted(Theme.Gold).Owner,
            challengeNote = Kit.Text("Main_ChallengeNote", 18, 176).Owner,
        };
        SceneObject controls = Group(
            "Controls",
            Kit.Ribbon(panel.harbour.stageName, 400).Scaled(0.85f).At(-170, 244),
            LeftColumn(panel),
            TopRow(panel),
            Weather(panel).At(ModesX, 106),
            Mode("mode_challenge", "Main_Challenge", panel.ChallengeGameOnClick, panel.challengeNote, panel.challengeLock)
                .At(ModesX, -14),
            Mode("mode_wanted", "Main_Wanted", panel.WantedGameOnClick, panel.wantedNote, panel.promotionNote).At(ModesX, -148),
            ChestAreaTemplate.Build().At(-200, -280),
            QuickGame(panel).At(394, -284));
        // The raise lifts the whole group at once, so a control added to it needs no raise of its
        // own.
        return Kit.Panel(panel, panel.harbour, controls.Raised(ControlsRaise));
    }

    private static HarbourView Harbour()
    {
        // The sway sits on the berth and not on the ship, because HarbourView destroys the berth's
        // children when the ship changes. The motion thus outlasts each ship.
        var harbour = new HarbourView
        {
            scenery = Group("Scenery").At(0, SeaLift),
            berth = Group("Berth").At(-90, SeaLift - 150).With(new Sway { Move = new Vector2(0, 6), Tilt = 2, Period = 3.8f }),
            stageName = Kit.Label(32),
        };
        // The scenery is shifted up by SeaLift, and the clip keeps it from being drawn beyond the
        // screen.
        harbour.Owner.Clip = Screen.Bounds;
        // The stage name is left out here, since Build puts it on the ribbon among the controls.
        // HarbourView still writes its text.
        return harbour.Holding(harbour.scenery, harbour.berth);
    }

    /// <summary>
    /// The groups get no position of their own, as Column sets their Y on every late frame. With
    /// all four active they lie at 0, -108, -216 and -324; with the web activity hidden, the month
    /// card moves up to -108. The button must stay inside its group, or hiding the group would not
    /// close the gap.
    /// </summary>
    private static SceneObject LeftColumn(MainPanel panel) => Group(
        "Offers",
        panel.activityBtn.Holding(IconButton("lobby_events", "Main_Activity", panel.ActivityOnClick)),
        panel.webActivityBtn.Holding(
            IconButton("lobby_voyage", "Main_WebActivity", panel.WebActivityOnClick, panel.webActivityNote)),
        panel.iosMonthCardBtn.Holding(IconButton("lobby_month_card", "Main_MonthCard", panel.IosMonthCardOnClick)),
        panel.CommunitySdkBtn.Holding(
            IconButton("lobby_community", "Main_Community", panel.CommunitySdkOnClick, panel.CommunitySdkNote)))
        .With(new Column { Pitch = 108 }).At(LeftColumnX, TopRowY);

    private static SceneObject TopRow(MainPanel panel)
    {
        Button[] buttons =
        [
            IconButton("lobby_missions", "Main_Missions", panel.MissionOnClick, panel.missionNote),
            IconButton("lobby_signin", "Main_SignIn", panel.SignInOnClick, panel.signInNote),
            IconButton("lobby_mail", "Main_Mail", panel.MailOnClick, panel.messageNote),
            IconButton("lobby_rank", "Main_Rank", panel.RankOnClick),
            IconButton("lobby_settings", "Main_Settings", panel.SettingOnClick),
        ];
        // Runs to the right in steps of 102 from x 172, so the fifth button, settings, lies at 172
        // + 408 = 580. Another button would continue the row to the right.
        return Group("Menu", buttons.Select((button, index) => button.At(index * 102, 0))).At(172, TopRowY);
    }

    /// <summary>
    /// A button without a note passes null on to Pressable as its last child.
    /// </summary>
    private static Button IconButton(string icon, string key, Action onTap, SceneObject? note = null) => Kit.Pressable(
        94, 100,
        Kit.Picture("lobby_medallion"),
        Kit.Icon(icon, 70).At(0, 3),
        Kit.Text(key, 18, 104).At(0, -42),
        note?.At(31, 30)).OnTap(onTap);

    private static Button Weather(MainPanel panel) => Kit.Pressable(
        308, 68,
        Kit.Plate(Tone.Navy, 312, 68),
        panel.weatherIcon.At(-112, 2),
        Kit.Text("Main_Weather", 16, 170).Tinted(Theme.Sky).Left().At(-68, 15),
        panel.weatherTitle.Left().At(-68, -9),
        Kit.Icon("icon_info", 32).At(126, 0)).OnTap(panel.WeatherOnClick);

    /// <summary>
    /// All notes are put on the same spot and would overlap if shown together. MainPanel.OnFrame
    /// sees to it that one of each pair is active.
    /// </summary>
    private static Button Mode(string picture, string key, Action onTap, params INode[] notes) => Kit.Pressable(
        308, 120,
        Kit.Picture(picture),
        Kit.Text(key, 34, 176).At(52, 20),
        Group("Note", notes).At(52, -16)).OnTap(onTap);

    /// <summary>
    /// The caption is a group and not a text key, so that the swaying cutlasses can stand beside
    /// the words.
    /// </summary>
    private static Button QuickGame(MainPanel panel) => Kit.Button(
        Group(
            "Caption",
            Kit.Picture("lobby_cutlasses").At(-160, 2).With(new Sway { Tilt = 5, Swell = new Vector2(0.04f), Period = 1.6f }),
            Kit.Text("Main_QuickGame", 48, 310).At(50, 2)),
        Tone.Gold, 462, 116, panel.QuickGameOnClick);

    /// <summary>
    /// Starts hidden, so a mark appears only once something sets it active.
    /// </summary>
    private static SceneObject Note() => Kit.Mark().Hidden().Owner;
}
