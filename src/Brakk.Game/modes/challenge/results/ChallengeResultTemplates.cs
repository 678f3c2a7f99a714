/*
 * Builds the two screens that can end a fight for an island. Win and Fail each make their own
 * panel and dressing, then pass them to Result, which lays out the shared part: shade, island,
 * texts and the button back to the map.
 */
namespace Brakk.Game;

internal static class ChallengeResultTemplates
{
    private const float DressingY = 96;

    [Template("UI/Panel/" + nameof(ChallengeGameWinPanel))]
    private static SceneObject Win()
    {
        // The dressing is raised by DressingY inside winShowGO, while the group itself stays at
        // the origin. The panel hands that group to its victory effect with a zero offset.
        var panel = new ChallengeGameWinPanel { islandSprite = new Sprite(), winShowGO = Group("Win") };
        Sprite flag = Kit.Picture("chart_flag").At(-92, -30).With(new Sway { Tilt = 4, Period = 1.8f });
        return Result(
            panel, panel.winShowGO.Holding(ResultDressing.Victory().At(0, DressingY)), flag, "Chal_Won", "Chal_WonHint");
    }

    [Template("UI/Panel/" + nameof(ChallengeGameFailPanel))]
    private static SceneObject Fail()
    {
        var panel = new ChallengeGameFailPanel { islandSprite = new Sprite(), failShowGO = Group("Fail") };
        return Result(
            panel, panel.failShowGO.Holding(ResultDressing.Defeat().At(0, DressingY)), null, "Chal_Lost", "Chal_LostHint");
    }

    /// <summary>
    /// The flag is the player's, so Fail passes null and the island is shown without one. The
    /// island's picture is still empty here; the panel's Show names it.
    /// </summary>
    private static SceneObject Result(ChallengeResultPanel panel, SceneObject dressing, Sprite? flag, string titleKey, string hintKey) =>
        Kit.Panel(
            panel,
            ResultDressing.Shade(),
            dressing,
            Group(
                "Outcome",
                Kit.Plate(Tone.Navy, 780, 220),
                Group("Island", Kit.Picture("chart_lagoon").At(0, -8), panel.islandSprite, flag).At(-220, -16),
                Kit.Text(titleKey, 34, 400).Tinted(Theme.Gold).At(155, 52),
                Kit.Text(hintKey, 22, 400).Wrapped(100).At(155, -28)).At(0, -88).With(Kit.GrowIn(0.45f)),
            Kit.Button("Chest_Continue", Tone.Gold, 276, 78, panel.ContinueOnClick).At(0, -264));
}
