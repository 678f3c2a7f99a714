namespace Brakk.Game;

/// <summary>
/// A lost quick or practice game. A quick game is booked as the screen opens, and its streak counts down to nothing.
/// </summary>
public sealed class GameFailShowPanel : QuickGameResultPanel
{
    public required SceneObject failShowGO;
    public required SceneObject streakGO;
    public required Label failSteaksText;

    public override void Show()
    {
        base.Show();
        failShowGO.Active = true;
        StartRoutine(Salute(new BrakkPSParam(ResultDressing.DefeatEffect, failShowGO, Vector3.Zero)));
        streakGO.Active = IsQuickGame;
        if (IsQuickGame)
            QuickGameDealData();
        SaveResult();
        PlaceButtons(offersAgain: IsQuickGame);
    }

    public void FailShowOnClick() => LoadScene();

    public void FailGetOnClick() => LoadScene();

    private void QuickGameDealData()
    {
        int lostStreak = PlayerData.Instance.WinningStreaks;
        QuickGameBooks.BookLoss();
        failSteaksText.Text = $"{lostStreak}";
        this.TweenInt(lostStreak, 0, 1, winCount => failSteaksText.Text = $"{winCount}");
    }
}
