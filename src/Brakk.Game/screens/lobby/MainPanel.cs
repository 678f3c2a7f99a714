/*
 * Runs the home tab. Init registers the panel as current, Show refreshes what depends on build
 * settings, weather and the selected ship, and OnFrame keeps the mode buttons' notes in step with
 * the player's progress. Most taps go through Open to MainSceneUIControl, which does nothing if
 * there is no control; the quick game, the league and the web activity go their own ways.
 */
namespace Brakk.Game;

/// <summary>The home tab: it starts the quick game and opens the other modes and the lobby's dialogs.</summary>
public sealed class MainPanel : BasePanel
{
    /// <summary>
    /// The lowest game level at which the challenge opens. The tap handler and the lock in OnFrame
    /// both compare with it, so the picture and the behaviour agree.
    /// </summary>
    public const int ChallengeGameLevel = 2;

    private const int ChallengeTipsLineWidth = 32;
    /// <summary>
    /// Starts as true and is cleared by the first tap on the web activity. It lives outside the
    /// panel, so a panel built anew does not bring the note back.
    /// </summary>
    private static readonly PerRun<bool> IsWebNoteDue = new(() => true);

    public required SceneObject missionNote;
    public required SceneObject messageNote;
    public required SceneObject signInNote;
    public required SceneObject webActivityNote;
    public required SceneObject webActivityBtn;
    public required SceneObject CommunitySdkBtn;
    public required SceneObject CommunitySdkNote;
    public required SceneObject activityBtn;
    public required SceneObject iosMonthCardBtn;
    public required Label weatherTitle;
    public required Sprite weatherIcon;
    public required HarbourView harbour;
    public required SceneObject challengeLock;
    public required SceneObject challengeNote;
    public required SceneObject wantedNote;
    public required SceneObject promotionNote;

    private readonly QuickGameSearch search = new();

    public static MainPanel? Instance => Current<MainPanel>.Value;

    public static bool isFirstShowWebNote
    {
        get => IsWebNoteDue.Value;
        set => IsWebNoteDue.Value = value;
    }

    public override void Init()
    {
        base.Init();
        Current<MainPanel>.Value = this;
        if (BuildSetting.Instance.TrunOnCommunitySdk)
            CommunitySdk.Instance.CommunitySdkInfoChangeDelegate = CommunitySdkNote.SetActive;
    }

    public override void Show()
    {
        base.Show();
        var build = BuildSetting.Instance;
        weatherTitle.Text = WeatherData.Instance.GetCurrentTilte();
        weatherIcon.Name = WeatherData.Instance.GetCurrentSprite();
        if (build.TrunOnCommunitySdk)
            CommunitySdk.Instance.CommunitySdkEnableDelegate = CommunitySdkNote.SetActive;
        else
            CommunitySdkBtn.Active = false;

        activityBtn.Active = build.IsEnableActivity;
        // Comparing with true covers missing gift data: a null ShopGiftData gives null, which is
        // not true, so the button stays. Only a recorded purchase or the build setting hides it.
        iosMonthCardBtn.Active = build.IsShowIOSMonthCard && PlayerData.Instance.playerData.ShopGiftData?.IsBuyMonthCard != true;
        webActivityBtn.Active = build.IsShowWebActivity;
        webActivityNote.Active = isFirstShowWebNote;
        harbour.ShowShip();
    }

    public void QuickGameOnClick() => search.Start();

    public void WantedGameOnClick() => LeagueGameData.Instance.ShowLeagueOrMap();

    public void ChallengeGameOnClick()
    {
        // At level 1 the tap explains the lock in a description panel; from level 2 it opens the
        // challenge.
        if (PlayerData.Instance.GameLevel >= ChallengeGameLevel)
        {
            Open(PanelType.ChallengePanel);
            return;
        }

        var texts = LocalizationData.Instance;
        // The text is handed over before the panel is opened, so that it does not come up with an
        // earlier description.
        WantedMapDesPanel.Instance?.SetDesText(
            texts.GetText("Main_Challenge"), texts.GetText("Main_ChallengeTips"), ChallengeTipsLineWidth);
        Open(PanelType.WantedMapDesPanel);
    }

    public void SettingOnClick() => Open(PanelType.SettingPanel);

    public void RankOnClick() => Open(PanelType.RankPanel);

    public void MissionOnClick() => Open(PanelType.MissionPanel);

    public void MailOnClick() => Open(PanelType.MessagePanel);

    /// <summary>With no gift due the week is shown all the same, so that the button always answers.</summary>
    public void SignInOnClick()
    {
        // The note doubles as the sign that a gift is due, so whatever sets it also decides which
        // way this tap goes.
        if (signInNote.Active)
            SignInPanel.Instance?.CheckIsCanSignIn();
        else
            Open(PanelType.SignInPanel);
    }

    public void ActivityOnClick() => Open(PanelType.ActivityPanel);

    public void IosMonthCardOnClick() => Open(PanelType.IosMonthCardPanel);

    public void WeatherOnClick()
    {
        // Has to come before the opening, so that the activity panel already knows to show the
        // weather.
        ActivityPanel.Instance?.SetShowWeather();
        Open(PanelType.ActivityPanel);
    }

    public void WebActivityOnClick()
    {
        webActivityNote.Active = false;
        // Show sets the note from this flag, so hiding the note alone would last only until the
        // next Show.
        isFirstShowWebNote = false;
        WebActivityPanel.Instance.Show();
    }

    public void CommunitySdkOnClick() => Log.Info("Show Community");

    /// <summary>The game level can rise while this tab is on show, when the lobby is entered with a new score.</summary>
    protected override void OnFrame()
    {
        // Each pair shares one spot on its button, so exactly one of the two is active: lock or
        // note on the challenge, promotion or wanted note on the league.
        challengeLock.Active = PlayerData.Instance.GameLevel < ChallengeGameLevel;
        challengeNote.Active = !challengeLock.Active;
        promotionNote.Active = LeagueGameData.IsPromotionDue;
        wantedNote.Active = !promotionNote.Active;
    }

    private static void Open(PanelType type) => MainSceneUIControl.Instance?.Show(type);
}
