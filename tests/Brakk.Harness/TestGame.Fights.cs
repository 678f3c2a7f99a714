namespace Brakk.Harness;

// Short cuts through a battle, for what comes before and after it.
public sealed partial class TestGame
{
    /// <summary>Waits for the next fight, tapping to start it where the battle asks for that, and ends it at once.</summary>
    public void DecideFight(bool wins)
    {
        RunUntil(() => GameControl.Instance is { IsFighting: true } || AwaitsStart());
        if (AwaitsStart())
            Tap(nameof(GameMainUIPanel.StartBrakkOnClick));

        GameControl battle = GameControl.Instance!;
        (wins ? battle.enemyShip : battle.playerShip).DestroyShip();

        bool AwaitsStart() => Visible<GameMainUIPanel>().Any(hud => hud.clickToWatchGame.Active);
    }

    /// <summary>Runs until that panel is on top, in whichever scene.</summary>
    public void WaitFor(PanelType panel) => RunUntil(() => SceneUIControl.OfScene?.curShowPanelType == panel, what: $"{panel} is on top");
}
