/*
 * Presents a newly completed league level in two steps, then opens its golden chest. Show marks
 * the chest as owed and animates the change from the old level to the new one; ContinueOnClick
 * swaps that view for the closed chest; GetRewardOnClick clears the debt, hides the panel and
 * opens the chest. GrantTheRest credits the chest directly if the debt still stands. The stored
 * flag OwesChest ties these paths together, so that one chest is not granted twice.
 */
using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// Celebrates a completed league level and hands over its golden chest. The chest is credited unseen if the game is quit first,
/// and offered again if the game is killed.
/// </summary>
public sealed class GameLevelPanel : GrantingPanel
{
    public const string Entrance = "01", Idle = "idle";

    private const string OwedChestKey = "gameLevelChestOwed";
    private const float SlideSeconds = 0.2f;

    public required Label gamelevelIndexText;
    public required Label gamelevelName;
    public required Sprite gamelevelSprite;
    public required Sprite badge;
    public required ClipPlayer winHead;
    public required SceneObject glowAnchor;
    public required SceneObject confetti;
    public required SceneObject showGO;
    public required SceneObject rewardGO;
    public required Sprite boxHeadSprite;
    public required SceneObject rewardBody;

    /// <summary>
    /// Both effects are kept so that the click that ends their step can recycle them.
    /// </summary>
    private UiPSParam? ps;
    private UiPSParam? cangetPS;

    /// <summary>Kept on the device, since the server counts the level as celebrated once this screen opens.</summary>
    public static bool OwesChest
    {
        get => KeyValueToolData.Instance.GetBool(OwedChestKey, false);
        private set => KeyValueToolData.Instance.SetBool(OwedChestKey, value);
    }

    private static PlayerData Player => PlayerData.Instance;

    public override void Show()
    {
        base.Show();
        // Set before the animation starts, so the debt is on record however early the player
        // leaves.
        OwesChest = true;
        (showGO.Active, rewardGO.Active, confetti.Active) = (true, false, false);
        // Starts with the level before the new one, which AnimateName replaces later: at
        // MaxScoreLevel 4 the panel opens with level 3. The floor of 1 keeps the lookup within the
        // table.
        NameLevel(Math.Max(Player.MaxScoreLevel - 1, 1));
        SwapStagePicture();
        StopRoutines();
        StartRoutine(AnimateName());
        AudioManager.Instance.PlaySound(SoundName.assembly_upgrade);
        if (Player.GameLevel == PropertyTool.maxGameLevel)
            IOSSocialManage.Instance.ReportProgress(IOSSocialManage.AchievementType.achievement_ace, 100);
    }

    public void ContinueOnClick()
    {
        // Stops AnimateName first; otherwise a quick click would let it start the glow and
        // confetti after this step has begun.
        StopRoutines();
        UiPSManager.Instance?.Recycle(ps);
        RattleLid();
        cangetPS = PlayEffect("UI_xiangzi02", rewardBody);
        (showGO.Active, rewardGO.Active) = (false, true);
        AudioManager.Instance.PlaySound(SoundName.assembly_upgrade);
    }

    public void GetRewardOnClick()
    {
        // Cleared before the chest opens, because from here ChestRoll hands it over and
        // GrantTheRest must not credit it again.
        OwesChest = false;
        // Ends the lid's endless rattle, which RattleLid registers under this same id.
        Tweens.Kill(Owner.InstanceId);
        UiPSManager.Instance?.Recycle(cangetPS);
        MainSceneUIControl.Instance?.Hide(PanelType.GameLevelPanel);
        bool introducesChallenge = Player.GameLevel >= MainPanel.ChallengeGameLevel && !Player.GuideData.challengeGameEnterGuide;
        // The follow-up passed to the chest is either the challenge guide or the list of unlocked
        // parts, not both.
        ChestRoll.Open(ChestType.Golden, Player.MaxScoreLevel, introducesChallenge ? IntroduceChallenge : ShowUnlocks);
    }

    protected override void GrantTheRest()
    {
        if (!OwesChest)
            return;

        // Rolls the same chest type and level as GetRewardOnClick, but credits the result without
        // opening a chest screen. The debt is cleared only after the credit.
        ChestRoll.Roll(ChestType.Golden, Player.MaxScoreLevel).Credit();
        OwesChest = false;
    }

    private static void IntroduceChallenge() => GuidePanel.Instance?.ShowGuideBuyId(GuideStep.Challenge);

    private static void ShowUnlocks()
    {
        // Many levels may unlock nothing, and an empty reward screen is not opened for them.
        List<int> unlocked = LeagueLevelData.Instance.GetUnlockBrakkObjList(Player.MaxScoreLevel);
        if (unlocked.Count == 0)
            return;

        LocalizationData texts = LocalizationData.Instance;
        ComponentRewardPanel.Instance.SetIdList(unlocked, false, texts.GetText("Skill_UnLock"), texts.GetText("Level_NewInChests"));
        MainSceneUIControl.Instance?.Show(PanelType.ComponentRewardPanel);
    }

    private static UiPSParam PlayEffect(string name, SceneObject parent)
    {
        // The effect is left running for its caller, which keeps the returned handle and recycles
        // it.
        var effect = new UiPSParam(name, parent, Vector3.Zero, recycleTime: -1);
        UiPSManager.Instance?.PlayPS(effect);
        return effect;
    }

    private void NameLevel(int level)
    {
        gamelevelIndexText.Text = LeagueLevelData.Instance.GetLevelName(level);
        gamelevelName.Text = LeagueLevelData.Instance.GetLeagueName(level);
        badge.Name = LeagueLevelData.Instance.GetLevelIcon(level);
    }

    private void SwapStagePicture()
    {
        // A slide left from an earlier showing would move the picture again, so it is ended and
        // the position reset. The old stage then stays for 0.5 s, leaves to the left in 0.2 s, is
        // renamed off screen and comes in from the right in another 0.2 s.
        Tweens.Kill(gamelevelSprite.Owner);
        gamelevelSprite.Owner.X = 0;
        gamelevelSprite.Name = GameLevelUnlockData.Instance.GetSpriteName(Player.GameLevel - 1);
        gamelevelSprite.MoveXTo(-Screen.Width, SlideSeconds).Delay(0.5f).OnComplete(() =>
        {
            gamelevelSprite.Name = GameLevelUnlockData.Instance.GetSpriteName(Player.GameLevel);
            gamelevelSprite.Owner.X = Screen.Width;
            gamelevelSprite.MoveXTo(0, SlideSeconds);
        });
    }

    private IEnumerator<Wait> AnimateName()
    {
        winHead.Play(Entrance);
        winHead.Stop();
        yield return Wait.Seconds(0.2f);
        winHead.Play(Entrance);
        ps = PlayEffect(ResultDressing.GlowEffect, glowAnchor);
        yield return Wait.Seconds(0.42f);
        winHead.Play(Idle, loop: true);
        yield return Wait.Seconds(0.5f);
        // The new level appears after 0.2 + 0.42 + 0.5 = 1.12 s, when the stage picture has
        // finished its 0.9 s change. NameLevel writes the bare level name, which the next
        // statement reads back and wraps in the new-rank text, so their order matters.
        NameLevel(Player.MaxScoreLevel);
        gamelevelIndexText.Text = string.Format(
            CultureInfo.InvariantCulture, LocalizationData.Instance.GetText("Level_NewRank"), gamelevelIndexText.Text);
        gamelevelIndexText.Scaled(10).ScaleTo(1, 0.3f);
        confetti.Active = true;
        AudioManager.Instance.PlaySound(SoundName.Star);
    }

    private void RattleLid()
    {
        // Puts the lid back to its resting place and angle, since the moves are relative and an
        // interrupted rattle can leave it displaced.
        Sprite lid = boxHeadSprite.At(0, 0).Rotated(0);
        // The random part makes the first rattle start between 0.8 and 1 s after the click.
        new Sequence(lid)
            .Then(lid.MoveYBy(5, 0.1f))
            .Then(lid.PunchAngle(10, 0.2f, vibrato: 100))
            .Then(lid.MoveYBy(-5, 0.1f))
            .ThenWait(0.4f)
            .Delay(0.6f + Rng.Effects.Range(0.2f, 0.4f))
            .Loops(Tween.Forever, LoopType.Yoyo)
            .Replacing(Owner.InstanceId);
    }
}
