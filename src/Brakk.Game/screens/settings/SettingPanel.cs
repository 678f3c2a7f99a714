/*
 * Runs the settings dialog over the shared SettingData. Init lays out the rows and applies the
 * stored state to audio and switches, and Show brings the language row up to date. Taps on the
 * switches change SettingData at once, and those for music and sound pass the new state to
 * AudioManager too. The arrows go through StepLanguage to ApplyLanguage, which
 * LanguagePanelTemplate also calls and which ends in a reload of the lobby scene.
 */
namespace Brakk.Game;

/// <summary>The device's settings. The switches reach the file at the next pause, quit or change of language.</summary>
public sealed class SettingPanel : BasePanel
{
    private const float FirstRowY = 100;
    private const float RowPitch = 200;
    private const float EndMargin = 100;
    private const float VisibleLength = 501;
    /// <summary>
    /// Equals the lobby's own music volume in MainSceneUIControl; if they differ, music switched on
    /// here plays at another level than at lobby entry.
    /// </summary>
    private const float MusicVolume = 0.3f;
    private const float DisabledOpacity = 0.55f;

    public required Label languageText;

    /// <summary>The steps through <see cref="language"/>; one that has no language beyond it is greyed and lets touches by.</summary>
    public required Button leftArrow, rightArrow;

    public required SceneObject musicPart;
    public required SceneObject infoPart;
    public required SceneObject infoBtn;
    public required SceneObject moregameBtn;
    public required SceneObject languagePart;
    public required SceneObject gameCenterpart;
    public required SceneObject icloudPart;
    public required SceneObject replaykitPart;
    public required SceneObject aboutPart;
    public required SceneObject footerPart;
    public required ScrollArea scrollArea;
    public required SettingTriggerItem musicTrigger;
    public required SettingTriggerItem soundTrigger;
    public required SettingTriggerItem icloudTrigger;
    public required SettingTriggerItem replaykitTrigger;
    /// <summary>
    /// ShowLanguage keeps this within the bounds of the language list, and StepLanguage counts from
    /// it.
    /// </summary>
    public int languageIndex;

    /// <summary>The languages on offer by index, each in its own words.</summary>
    public static IReadOnlyList<string> language { get; } = ["简体中文", "繁體中文", "English"];

    private static SettingData Settings => SettingData.Instance;

    /// <summary>Switches to a language, stores it and builds the lobby anew.</summary>
    public static void ApplyLanguage(int index)
    {
        // The index is cast straight to the enum, so the order of the language list has to follow
        // the values of Language.
        BuildSetting.Instance.ChangeLanguage((Language)index);
        Settings.LanguageIndex = index;
        Settings.SaveData();
        // No Hide is needed here, since the overlay takes itself down when the scene has loaded.
        WaitPanel.Instance?.Show();
        PublicSceneObj.Instance?.LoadScene(SceneType.MainScene);
    }

    /// <summary>
    /// Runs while the lobby loads its panels, so the stored music and sound choices take effect
    /// even if the player never opens the settings.
    /// </summary>
    public override void Init()
    {
        base.Init();
        SetVisiableItem();
        AudioManager.Instance.SetMusic(Settings.IsOpenMusic);
        AudioManager.Instance.SetSound(Settings.IsOpenSound);
        musicTrigger.SetState(Settings.IsOpenMusic);
        soundTrigger.SetState(Settings.IsOpenSound);
        icloudTrigger.SetState(Settings.IsOpeniCould);
        replaykitTrigger.SetState(Settings.IsOpenReplayKit);
    }

    public override void Show()
    {
        base.Show();
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
        // CloseOnClick switches the list off, so each opening has to switch it on again.
        scrollArea.SetActive(true);
        CollectInfoEvent.SendAdvertisement(AdType.SettingStart);
        // Read from BuildSetting at each opening, because that holds the language in use, whatever
        // languageIndex was left at.
        ShowLanguage((int)BuildSetting.Instance.language);
    }

    /// <summary>
    /// Reached by closing and also by going on to the language list, so both report SettingEnd.
    /// </summary>
    public override void Hide()
    {
        base.Hide();
        CollectInfoEvent.SendAdvertisement(AdType.SettingEnd);
    }

    public void SetVisiableItem()
    {
        bool hasInfo = BuildSetting.Instance.IsShowSettingInfo;
        bool hasMoreGames = BuildSetting.Instance.IsShowSettingMoreGame;
        infoBtn.Active = hasInfo;
        moregameBtn.Active = hasMoreGames;
        // With just one of the two buttons on offer, it moves from its column to the middle of the
        // row.
        if (hasInfo != hasMoreGames)
            (hasInfo ? infoBtn : moregameBtn).X = 0;

        infoPart.Active = hasInfo || hasMoreGames;
        // These rows are left out of the array below, which is what gives a row its place and
        // turns it on.
        gameCenterpart.Active = icloudPart.Active = replaykitPart.Active = aboutPart.Active = false;
        SceneObject[] rows = infoPart.Active
            ? [musicPart, infoPart, languagePart, footerPart]
            : [musicPart, languagePart, footerPart];
        // Places are handed out by index so that a missing info row leaves no gap: four rows lie
        // at y 100, -100, -300 and -500, while with three the footer moves up to -300.
        foreach (var (index, row) in rows.Index())
            row.At(0, FirstRowY - index * RowPitch).SetActive(true);

        // Four rows give 4 * 200 + 100 = 900 and three give 700, both longer than the visible 501.
        scrollArea.ContentLength = rows.Length * RowPitch + EndMargin;
        scrollArea.VisibleLength = VisibleLength;
    }

    public void MusicOnClick()
    {
        Settings.IsOpenMusic = musicTrigger.TriggleState();
        AudioManager.Instance.SetMusic(Settings.IsOpenMusic);
        // Setting the state is not relied on to start a track, so the lobby music is asked for
        // when the switch goes on.
        if (Settings.IsOpenMusic)
            AudioManager.Instance.PlayMusic(MusicName.Music_Main, MusicVolume);
    }

    public void SoundOnClick()
    {
        Settings.IsOpenSound = soundTrigger.TriggleState();
        AudioManager.Instance.SetSound(Settings.IsOpenSound);
    }

    public void iCloudOnClick() => Settings.IsOpeniCould = icloudTrigger.TriggleState();

    /// <summary>No platform offers recording; its row is always hidden.</summary>
    public void ReplayKitOnClick()
    {
    }

    /// <summary>No platform offers achievements; their row is always hidden.</summary>
    public void GameCenterAchieveOnClick()
    {
    }

    /// <summary>No platform offers its own ranking; the row is always hidden.</summary>
    public void GameCenterRankOnClick()
    {
    }

    public void LeftSelectLanguageOnClick() => StepLanguage(-1);

    public void RightSelectLanguageOnClick() => StepLanguage(1);

    public void LanguageOnClick()
    {
        // Hide takes off whatever is on top of the stack, so showing the language list first would
        // get its entry popped instead.
        MainSceneUIControl.Instance?.Hide(PanelType.SettingPanel);
        MainSceneUIControl.Instance?.Show(PanelType.LanguagePanel);
    }

    public void InfoOnClick()
    {
        Log.Info("MoreInfoOnClick");
        PlatformSetting.Instance.AboutInfo();
    }

    public void MoreGameOnClick()
    {
        Log.Info("MoreGameOnClick");
        PlatformSetting.Instance.MoreGame();
    }

    public void CloseOnClick()
    {
        scrollArea.SetActive(false);
        MainSceneUIControl.Instance?.Hide(PanelType.SettingPanel);
    }

    private void StepLanguage(int step)
    {
        // Steps do not wrap: from the last index, 2, a step of 1 gives 3 and is dropped before
        // anything is stored or reloaded.
        int index = languageIndex + step;
        if (index < 0 || index >= language.Count)
            return;

        ShowLanguage(index);
        ApplyLanguage(index);
    }

    private void ShowLanguage(int index)
    {
        // An index outside the list is shown as the nearest entry instead of throwing; 5 would
        // show as 2.
        languageIndex = Math.Clamp(index, 0, language.Count - 1);
        languageText.Text = language[languageIndex];
        ShowArrow(leftArrow, canStep: languageIndex > 0);
        ShowArrow(rightArrow, canStep: languageIndex < language.Count - 1);
    }

    private static void ShowArrow(Button arrow, bool canStep)
    {
        arrow.SetGrey(!canStep);
        arrow.Owner.Opacity = canStep ? 1 : DisabledOpacity;
        arrow.Touchable.Enabled = canStep;
    }
}
