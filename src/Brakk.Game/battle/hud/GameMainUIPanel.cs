/*
 * Shows both players, the weather and the fight count, and runs the countdown of each fight.
 * GameControl fills in the players through SetLeftPlayerInfo and SetEnemyInfo, then the tap
 * reaches StartBrakkOnClick, which starts the first fight in GameControl and here. For later
 * fights GameControl calls StartBrakk itself. From then on OnLateFrame counts down, marks the
 * fight as long enough and calls the navy, until GameControl reports the end of the battle.
 */
namespace Brakk.Game;

/// <summary>The battle screen. It takes the tap that starts the battle and owns the unseen timer that calls the navy.</summary>
public sealed class GameMainUIPanel : BasePanel
{
    /// <summary>
    /// All three are seconds left, not seconds passed: from 15, a fight is long enough after 7 s
    /// and the navy comes after 10 s.
    /// </summary>
    private const float FightSeconds = 15, LongEnoughBelow = 8, NavyBelow = 5;
    private const float BannerSeconds = 0.5f, BannerStartScale = 10;
    /// <summary>
    /// Only the total shown on screen; the number of fights played follows from GameControl's list
    /// of enemies.
    /// </summary>
    private const int WantedFights = 5;

    public required SceneObject clickToWatchGame, wantedGamePart, wantedGameCut, backBtnGO, coldEffect;
    public required APInfo selfAP, enemyAP;
    public required HPInfo selfHP, enemyHP;
    public required Label tipsText, selfNameText, enemyNameText, littleSelfNameText, littleEnemyNameText;
    public required Label wantedGameFightCount, wantedGameShowFightCount, weatherText;
    public required Sprite playerIcon, enemyIcon, littlePlayerIcon, littleEnemyIcon, selfSkillIcon, enemySkillIcon, weatherIcon;
    public required ClipPlayer navyNotice;

    /// <summary>The number of the current enemy, from 1.</summary>
    public int enemyindex;

    public Colour textcolor = Colour.White;

    /// <summary>The seconds left on the fight timer.</summary>
    public float time = FightSeconds;

    /// <summary>
    /// The countdown stands still until StartBrakk sets iscountTime, so waiting for the tap costs
    /// no time.
    /// </summary>
    public bool iscountTime, isStartNavyKill;

    /// <summary>The fight lasted long enough to be worth recording.</summary>
    public bool isFightTimeEnough;

    public static GameMainUIPanel Instance => Current<GameMainUIPanel>.Required;

    private static GameControl Game => Current<GameControl>.Required;

    private static WeatherState Weather => ActivityData.Instance.GetCurrentWeather();

    public static float GetFontSizeByString(string? text) => Util.GetNickNameFontSize(text);

    public override void Init()
    {
        base.Init();
        // GameControl reaches the panel through Instance, which requires this value, so Init has
        // to run before the battle is set up.
        Current<GameMainUIPanel>.Value = this;
        tipsText.Text = HintData.Instance.GetTipsHint();
        weatherIcon.Name = WeatherData.Instance.GetCurrentSprite();
        weatherText.Text = WeatherData.Instance.GetCurrentTilte();
        coldEffect.Active = Weather == WeatherState.Cold;
    }

    public override void Show()
    {
        base.Show();
        GuideEvent.Instance.GameSceneStartGameGuideCheck();
        backBtnGO.Active = PlayerData.Instance.GameMode == GameMode.FightRecordGame;
    }

    /// <summary>The skill shown is always the local profile's, as that is the one the left ship fights with.</summary>
    public void SetLeftPlayerInfo(PlayerServerData record)
    {
        ShowPlayer(record.PlayerInfo, [selfNameText, littleSelfNameText], [playerIcon, littlePlayerIcon]);
        ShowSkill(selfSkillIcon, PlayerData.Instance.CurrentApplySkillId);
    }

    public void SetEnemyInfo(PlayerServerData record, int enemyindex)
    {
        // Without player data nothing changes: names, portraits, skill and enemyindex keep what
        // they had.
        if (record.PlayerInfo is null)
        {
            Log.Error("敌人数据有问题！");
            return;
        }

        this.enemyindex = enemyindex;
        ShowPlayer(record.PlayerInfo, [enemyNameText, littleEnemyNameText], [enemyIcon, littleEnemyIcon]);
        // An enemy without skill data counts as skill 0, which hides the icon.
        ShowSkill(enemySkillIcon, record.SkillData?.ApplySkillId ?? 0);
    }

    /// <summary>Starts the battle, once.</summary>
    public void StartBrakkOnClick()
    {
        // The prompt's visibility is also the guard: the first tap hides it, so a second one finds
        // it inactive and does nothing.
        if (!clickToWatchGame.Active)
            return;
        clickToWatchGame.Active = false;
        Game.StartBrakk();
        StartBrakk();
    }

    public void StartBrakk()
    {
        // Navy weather shortens the countdown, and both thresholds come sooner: a value of 4
        // starts it at 11, so the navy comes after 6 s instead of 10.
        time = Weather == WeatherState.NavyComing ? FightSeconds - WeatherData.Instance.GetValue1() : FightSeconds;
        iscountTime = true;
        isStartNavyKill = isFightTimeEnough = false;
        navyNotice.SetActive(false);
        LimitArea.Instance.Reset();
        WantedGameShow();
    }

    /// <summary>Calls the navy: once in a fight, and never after its end.</summary>
    public void StartNavyMove()
    {
        // OnLateFrame calls this in each frame below the threshold, so the flag lets only the
        // first through. The countdown also runs on in the pause between two wanted fights, where
        // IsFighting holds the navy back.
        if (isStartNavyKill || !Game.IsFighting)
            return;
        isStartNavyKill = true;
        LimitArea.Instance.StartMoveToKill();
        CameraControl.Instance.StartNavyCamera();
        navyNotice.SetActive(true);
        navyNotice.Play(GameMainUIPanelTemplate.NoticeClip);
    }

    public void BackOnClick()
    {
        Current<WaitPanel>.Required.Show();
        Current<PublicSceneObj>.Required.LoadScene(SceneType.MainScene);
    }

    public void ContinueOnClick() => BackOnClick();

    protected override void OnLateFrame()
    {
        if (Game.isGameEnd || !iscountTime || time <= 0)
        {
            // The last step can overshoot: 0.01 s left less a frame of 0.02 s gives -0.01, which
            // becomes 0 here in the next frame.
            time = Math.Max(time, 0);
            return;
        }

        if (time < NavyBelow)
            StartNavyMove();
        // Once set it stays set for the rest of the fight; StartBrakk clears it.
        isFightTimeEnough |= time < LongEnoughBelow;
        time -= Time.Delta;
    }

    private static void ShowPlayer(PlayerInfoParam player, Label[] names, Sprite[] portraits)
    {
        foreach (Label name in names)
        {
            name.Text = player.nickName;
            name.FontSize = (int)GetFontSizeByString(player.nickName);
        }

        // Without a captain chosen the portraits keep their picture, though the names are already
        // set.
        if (player.SelectCaptainId <= 0)
            return;
        foreach (Sprite portrait in portraits)
            portrait.Name = CaptainData.Instance.GetSpriteName(player.SelectCaptainId);
    }

    private static void ShowSkill(Sprite icon, int skillId)
    {
        // Skill 0 means none, so the icon is hidden and no picture name is made from it.
        icon.SetActive(skillId != 0);
        if (skillId != 0)
            icon.Name = $"skill_icon_{BrakkIDTool.GetSkillIndex(skillId)}";
    }

    private void WantedGameShow()
    {
        wantedGamePart.Active = PlayerData.Instance.GameMode == GameMode.WantedGame;
        if (!wantedGamePart.Active)
            return;
        wantedGameFightCount.Text = $"{enemyindex} / {WantedFights}";

        Label banner = wantedGameShowFightCount;
        banner.Text = string.Format(LocalizationData.Instance.GetText("Game_Num"), enemyindex);
        banner.Colour = textcolor;
        banner.SetActive(true);
        // The banner shrinks from ten times its size to normal in half a second and then hides.
        banner.Scaled(BannerStartScale).ScaleTo(1, BannerSeconds).OnComplete(() => banner.SetActive(false));
        // The cut marks the change from one enemy to the next, so the first fight goes without it.
        if (enemyindex == 1)
            return;

        wantedGameCut.Active = true;
        // Starts one screen width to the left and ends one to the right; setting the start again
        // each time lets it replay for every later enemy.
        wantedGameCut.At(-Screen.Width, 0).MoveXTo(Screen.Width, BannerSeconds);
        AudioManager.Instance.PlaySound(SoundName.WantedCut);
    }
}
