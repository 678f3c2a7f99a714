/*
 * Builds the result screen of a wanted run and its row of posters. Fight makes a poster,
 * WantedPoster.Row is given it to fill containerTran, and WantedGameEndPanel.InitItemList later
 * collects the rows from that node's children. Anything else added to the container would have to
 * supply a WantedGameEndItem too.
 */
namespace Brakk.Game;

internal static class WantedGameEndPanelTemplate
{
    [Template("UI/Panel/WantedGameEndPanel")]
    private static SceneObject Build()
    {
        var panel = new WantedGameEndPanel
        {
            containerTran = WantedPoster.Row(244, Fight),
            getContain = Group("Glow"),
            sweepGO = Group("Sweep").Hidden(),
            sweepText = Kit.Label(28, 400).Tinted(Theme.Green),
            scoreText = Kit.Label(76),
            addScoreText = Kit.Label(56),
            earnedText = Kit.Label(30, 300).Tinted(Theme.Gold),
        };
        // The counting figure and the earned one share a position, since the panel hides the first
        // as it shows the second. getContain is the anchor for the glow that Show plays.
        return Kit.Panel(
            panel,
            ResultDressing.Shade(),
            panel.getContain.At(0, 115),
            Kit.Ribbon(Kit.Text("Wanted_Result", 38), 520).At(0, 292),
            Kit.Text("Wanted_Total", 28, 200).Right().At(-150, 180),
            Kit.Amount("icon_score", panel.scoreText).At(0, 180),
            panel.addScoreText.Left().At(190, 180),
            panel.earnedText.Left().At(190, 180),
            panel.containerTran.At(0, -90).Scaled(0.9f),
            panel.sweepGO.Holding(ResultDressing.Confetti(), panel.sweepText.At(0, 102).With(Kit.GrowIn())),
            Kit.Button("Chest_Continue", Tone.Gold, 280, 70, panel.ContinueOnClick).At(0, -298));
    }

    private static WantedGameEndItem Fight()
    {
        var row = new WantedGameEndItem
        {
            scoreText = Kit.Label(44).OnPaper(),
            nameText = Kit.Label(26),
            portrait = Kit.Icon("", 136),
            star = Group("Star", Kit.Picture("wanted_cross").At(-58, 34), Kit.Icon("icon_star", 88)),
            grayStar = Group("GreyStar", Kit.Icon("icon_star", 72)),
        };
        // Both stars use the same icon at the same spot, and grey marks the lost fight. SetData
        // hides both before Stamp shows one.
        row.grayStar.SetGrey(true);
        return row.Holding(
            WantedPoster.Build(row.portrait, row.nameText, row.star.At(58, -14), row.grayStar.At(58, -14), row.scoreText.At(0, -110)));
    }
}
