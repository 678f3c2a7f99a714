/*
 * Builds the screen that closes a replay, registered under its template path. The panel is made
 * first because its label, its icon and its click handler are all placed in the tree returned
 * below.
 */
namespace Brakk.Game;

internal static class FightRecordEndPanelTemplate
{
    [Template("UI/Panel/FightRecordEndPanel")]
    private static SceneObject Build()
    {
        var panel = new FightRecordEndPanel { winnerText = Kit.Label(40, 800).Tinted(Theme.Gold), winnerIcon = Kit.Icon("", 340) };
        return Kit.Panel(
            panel,
            ResultDressing.Shade(),
            Kit.Halo(Theme.Gold, 640).At(0, 50),
            Kit.Ribbon(Kit.Text("Rank_ReplayOver", 38), 500).At(0, 270),
            panel.winnerIcon.At(0, 50).With(Kit.GrowIn()),
            panel.winnerText.At(0, -160),
            Kit.Button("Chest_Continue", Tone.Gold, 280, 76, panel.OnClick).At(0, -270));
    }
}
