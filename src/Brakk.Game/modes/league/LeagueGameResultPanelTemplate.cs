/*
 * Builds the league's result screen, with victory and defeat as two groups that
 * LeagueGameResultPanel.Show switches between, and the stars, progress text and button common to
 * both.
 */
namespace Brakk.Game;

internal static class LeagueGameResultPanelTemplate
{
    [Template("UI/Panel/LeagueGameResultPanel")]
    private static SceneObject Build()
    {
        var panel = new LeagueGameResultPanel
        {
            winGo = Group("Won", ResultDressing.Victory().At(0, 90)),
            failGo = Group("Lost", ResultDressing.Defeat().At(0, 90), ResultDressing.Note("League_TryAgain", 560).At(0, -178)),
            progressText = Kit.Label(30, 700),
            stars = [.. Enumerable.Range(0, LeagueGameData.SlotCount).Select(_ => Kit.Icon("icon_star", 84))],
        };
        // Star 2 is the middle one, so five stars spread from -192 to 192; another slot count
        // would need another middle index.
        return Kit.Panel(
            panel,
            ResultDressing.Shade(),
            panel.winGo,
            panel.failGo,
            Group("Stars", panel.stars.Select((star, i) => star.At((i - 2) * 96, 0).With(Kit.GrowIn(0.5f + 0.1f * i)))).At(0, -50),
            panel.progressText.At(0, -126),
            Kit.Button("Chest_Continue", Tone.Gold, 280, 76, panel.OnClick).At(0, -270));
    }
}
