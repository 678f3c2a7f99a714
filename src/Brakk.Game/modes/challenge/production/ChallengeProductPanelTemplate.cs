/*
 * Builds the dialog for one of the player's own islands, with the island on the left, its yield
 * and remaining time on the right and the speed-up below. The texts and pictures that depend on
 * the island start empty and are filled by the panel's SetData.
 */
namespace Brakk.Game;

internal static class ChallengeProductPanelTemplate
{
    /// <summary>
    /// Centres of the two columns. The parts on the right are placed relative to FactsX, so the
    /// column moves as a whole.
    /// </summary>
    private const float IslandX = -220, FactsX = 170;

    [Template("UI/Panel/" + nameof(ChallengeProductPanel))]
    private static SceneObject Build()
    {
        // speedupBtn starts as an empty group because its button needs a handler of the panel,
        // which does not exist until this initializer is done. It is filled further down.
        var panel = new ChallengeProductPanel
        {
            resetTimeText = Kit.Label(30, 290),
            resetDesc = Kit.Text("Chal_ResetDesc", 22, 380).OnPaper(),
            productDesc = Kit.Label(28, 270).OnPaper().Wrapped(76),
            monthCardAddText = Kit.Text("Chal_MonthCardAdd", 20, 360).OnPaper().Tinted(Theme.DarkRed),
            productType = Kit.Icon("", 80),
            islandSprite = new Sprite(),
            speedupBtn = Group("Speedup"),
            speedupState = Group(
                "SpedUp",
                Kit.Inset(420, 66),
                Kit.Row(Kit.Icon("chart_boost", 44), Kit.Text("Chal_SpedUp", 26, 330).OnPaper())),
        };
        // speedupState and speedupBtn share one place, (0, -172), which works because the panel's
        // ShowSpeedup turns on at most one of them.
        return Kit.Panel(panel, Kit.Dialog("Chal_YourIsland", 860, 520, panel.CloseOnClick,
            Group(
                "Island",
                Kit.Picture("chart_lagoon").At(0, -8),
                panel.islandSprite,
                Kit.Picture("chart_flag").At(-92, -30).With(new Sway { Tilt = 4, Period = 1.8f })).Scaled(1.1f).At(IslandX, 40),
            Kit.Inset(400, 136).At(FactsX, 122),
            panel.productType.At(FactsX - 144, 126),
            panel.productDesc.At(FactsX + 44, 132),
            panel.monthCardAddText.At(FactsX, 74),
            panel.resetDesc.At(FactsX, 22),
            Kit.Picture("plate_pill", 360, 54).At(FactsX, -28),
            Kit.Row(Kit.Icon("icon_clock", 38), panel.resetTimeText).At(FactsX, -28),
            Kit.Text("Chal_ProductHint", 20, 760).OnPaper().Tinted(Theme.FadedBrown).At(0, -98),
            panel.speedupState.At(0, -172),
            panel.speedupBtn.At(0, -172).Holding(
                Kit.Button("icon_video", Kit.Text("Chal_Speedup", 28), Tone.Purple, 400, 74, panel.GetProductSpeedupOnClick)))
            .At(0, -16)).PopsIn();
    }
}
