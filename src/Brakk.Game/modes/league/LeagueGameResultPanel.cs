/*
 * Shows how a league battle ended and how many opponents are beaten, and records a win. Show does
 * all of this as the panel opens; OnClick recycles the effect and returns to the main scene.
 */
namespace Brakk.Game;

/// <summary>The end of a league battle. A win marks the opponent as beaten; nothing else is at stake.</summary>
public sealed class LeagueGameResultPanel : BattleResultPanel
{
    public required SceneObject winGo;
    public required SceneObject failGo;
    public required Label progressText;

    /// <summary>One for each slot, lit once it is beaten.</summary>
    public required Sprite[] stars;

    private BrakkPSParam? winPS;
    private BrakkPSParam? failPS;

    public override void Show()
    {
        base.Show();
        LeagueGameData league = LeagueGameData.Instance;
        // Without a GameControl the battle counts as lost.
        bool won = GameControl.Instance is { isWin: true };
        (winGo.Active, failGo.Active) = (won, !won);
        // Must run before WinOpponent, because the fifth win empties the list of beaten slots and
        // the panel would then show 0 instead of 5. The battle just won is therefore counted here
        // by its index.
        ShowProgress(slot => league.IsBeaten(slot) || (won && slot == league.curLeagueOppoIndex));
        if (won)
            league.WinOpponent(league.curLeagueOppoIndex);

        StartRoutine(won
            ? Salute(winPS = new BrakkPSParam(ResultDressing.VictoryEffect, winGo, Vector3.Zero))
            : Salute(failPS = new BrakkPSParam(ResultDressing.DefeatEffect, failGo, Vector3.Zero)));
    }

    public void OnClick()
    {
        BrakkPSManager.Instance.Recycle(winPS);
        BrakkPSManager.Instance.Recycle(failPS);
        PublicSceneObj.Instance?.LoadScene(SceneType.MainScene);
    }

    private void ShowProgress(Func<int, bool> isBeaten)
    {
        // Stars are lit by count from the left, not by slot: with slots 0 and 3 beaten, the first
        // two light up.
        int beaten = Enumerable.Range(0, stars.Length).Count(isBeaten);
        progressText.Text = string.Format(LocalizationData.Instance.GetText("League_Progress"), beaten);
        for (int i = 0; i < stars.Length; i++)
            (stars[i].IsGrey, stars[i].Alpha) = i < beaten ? (false, 1) : (true, 0.5f);
    }
}
