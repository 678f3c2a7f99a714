/*
 * Runs the screen after a won quick or practice game. Show does the booking through InitWin and
 * SetQuickGameReward, so taps afterwards only move between pages and change no totals.
 * WinShowOnClick goes from winShowGO to winGetGO, where chestState, set by InitWin, picks the
 * animation; WinGetOnClick then leaves. A practice game books nothing and leaves from the first
 * page.
 */
using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// A won quick or practice game. A quick game is booked as the screen opens, and has a second page for its chest.
/// </summary>
public sealed class GameWinShowPanel : QuickGameResultPanel
{
    public required SceneObject winShowGO;
    public required SceneObject winGetGO;
    public required SceneObject continueWinGo;
    public required SceneObject unLockGO;
    public required SceneObject practiceGO;
    public required Label winSteakText;
    public required SceneObject chestPointsGO;
    public required SceneObject chestEarnedGO;
    public required SceneObject[] winChestLevelArray;
    public required ChestPicture winChest;
    public required Label winGetChestText;
    public required ProgressBarNoMask rewardProgress;
    public required Label progressText;
    public required Label rewardTipsText;
    public required Sprite captainIcon;
    public required Sprite gemIcon;
    public required SceneObject rewardReachedGO;

    /// <summary>
    /// Kept from Show so that WinShowOnClick can recycle the victory effect when its page closes.
    /// </summary>
    private BrakkPSParam? winPS;

    public ChestProgress chestState { get; private set; } = ChestProgress.Earned;

    public override void Show()
    {
        base.Show();
        (winShowGO.Active, winGetGO.Active) = (true, false);
        winPS = new BrakkPSParam(ResultDressing.VictoryEffect, winShowGO, Vector3.Zero);
        StartRoutine(Salute(winPS));
        continueWinGo.Active = unLockGO.Active = IsQuickGame;
        practiceGO.Active = !IsQuickGame;
        // Both steps add to the profile, a chest point and then a win, so they must run once per
        // game: a second Show would count the same win again.
        if (IsQuickGame)
        {
            InitWin();
            SetQuickGameReward(QuickGameBooks.BookWin());
        }

        // Read after BookWin has raised the streak, so the figure includes this win. SaveResult
        // likewise has to follow the booking, or the new totals would miss the save and the
        // upload.
        winSteakText.Text = $"{(IsQuickGame ? PlayerData.Instance.WinningStreaks : 0)}";
        SaveResult();

        // After the very first game the tutorial needs the player back in the lobby.
        PlaceButtons(offersAgain: PlayerData.Instance.QuickGameAllCount > 1);
    }

    /// <summary>
    /// The button lies outside both pages, so it looks at which one is open and does what a tap on
    /// that page does.
    /// </summary>
    public void ContinueOnClick()
    {
        if (winShowGO.Active)
            WinShowOnClick();
        else
            WinGetOnClick();
    }

    public void WinShowOnClick()
    {
        if (!IsQuickGame)
        {
            LoadScene();
            return;
        }

        (winShowGO.Active, winGetGO.Active) = (false, true);
        BrakkPSManager.Instance.Recycle(winPS);
        // Only PointsOnly still has points to count, at most 2 of the 3 a chest costs.
        // AddChestPoint has already set them back to 0 for Earned, so the keys would all stay dark
        // there.
        if (chestState == ChestProgress.PointsOnly)
            StartRoutine(IESetWinChestPointCount(PlayerData.Instance.ChestGetPoint));
        else if (chestState == ChestProgress.Earned)
            StartRoutine(IEShowGetChest());
        else
            ShakeNotice();
    }

    public void WinGetOnClick() => LoadScene();

    private static string Text(string key) => LocalizationData.Instance.GetText(key);

    private static string Format(string text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    private void InitWin()
    {
        chestState = QuickGameBooks.AddChestPoint(out ChestType type);
        winChest.Show(type);
        chestPointsGO.Active = chestState == ChestProgress.PointsOnly;
        chestEarnedGO.Active = chestState == ChestProgress.Earned;
        // A full set of slots is announced as soon as the second page opens. For Earned the label
        // gets its text here but stays hidden until IEShowGetChest reveals it.
        winGetChestText.SetActive(chestState == ChestProgress.SlotsFull);
        winGetChestText.Text = chestState == ChestProgress.Earned
            ? Format(Text("Game_Get") + ChestData.Instance.GetChestName(type), 1)
            : Text("Game_ChestMaxNum");
        AudioManager.Instance.PlaySound(SoundName.GameWin1);
        AudioManager.Instance.PlaySound(SoundName.GameWin2);
    }

    private void SetQuickGameReward(QuickGameUnLockData.UnLockParam reward)
    {
        // The reward is reached when the bar is exactly full. With captains at 5 and 12 wins, say,
        // the fifth win gives 5/5 and the sixth starts the next stretch at 1/7.
        bool isGems = reward.rewardType == QuickGameUnLockData.GemReward, isReached = reward.curNum == reward.maxNum;
        progressText.Text = $"{reward.curNum}/{reward.maxNum}";
        // The cast comes before the division; whole-number division would leave the bar at 0 until
        // it is full.
        rewardProgress.Value = (float)reward.curNum / reward.maxNum;
        rewardReachedGO.Active = isReached;
        gemIcon.SetActive(isGems);
        captainIcon.SetActive(!isGems);
        if (isGems)
        {
            rewardTipsText.Text = Format(Text("Game_RewardGem"), reward.maxNum, reward.rewardValue);
        }
        else
        {
            // rewardValue is a captain's id in this branch, but the number of gems in the one
            // above.
            captainIcon.Name = CaptainData.Instance.GetSpriteName(reward.rewardValue);
            rewardTipsText.Text = NextCaptainText(reward.maxNum - reward.curNum);
        }
    }

    /// <summary>The bar counts from the last captain, so the words count what is left rather than a total.</summary>
    private static string NextCaptainText(int winsLeft) => winsLeft switch
    {
        <= 0 => Text("Game_CaptainJoins"),
        1 => Text("Game_UnlockHeadOne"),
        _ => Format(Text("Game_UnlockHead"), winsLeft),
    };

    /// <summary>
    /// Hides the keys, pauses, then walks along them at 0.2 second steps. With points = 2, index 0
    /// simply appears, index 1 appears at five times its size and shrinks to normal with the star
    /// sound, and later keys stay dark.
    /// </summary>
    private IEnumerator<Wait> IESetWinChestPointCount(int points)
    {
        foreach (SceneObject key in winChestLevelArray)
            key.Active = false;
        yield return Wait.Seconds(0.5f);
        foreach ((int index, SceneObject key) in winChestLevelArray.Index())
        {
            key.Active = index < points;
            if (index == points - 1)
            {
                key.Scaled(5).ScaleTo(1, 0.2f);
                AudioManager.Instance.PlaySound(SoundName.Star);
            }

            yield return Wait.Seconds(0.2f);
        }
    }

    private IEnumerator<Wait> IEShowGetChest()
    {
        AudioManager.Instance.PlaySound(SoundName.assembly_upgrade);
        yield return Wait.Seconds(0.1f);
        winGetChestText.SetActive(true);
        ShakeNotice();
    }

    private void ShakeNotice() => winGetChestText.ShakeScale(1, 0.2f);
}
