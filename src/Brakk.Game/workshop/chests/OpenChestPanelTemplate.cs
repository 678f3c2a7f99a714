/*
 * Builds the scene tree of the chest view and wires its taps. The scroll area is made first, since
 * the strip turns it and the panel holds both; the tree is then put together around them. Sizes
 * set here are only a start: OpenChestPanel sets the window, the content length and the pitch
 * again each time it is filled.
 */
namespace Brakk.Game;

internal static class OpenChestPanelTemplate
{
    /// <summary>
    /// Shared by the wheel step, the strip's pitch and the panel's xLen, so that wheel and arrows
    /// move by the same column.
    /// </summary>
    private const float ColumnPitch = 182;

    [Template("UI/Panel/OpenChestPanel")]
    private static SceneObject Build()
    {
        ScrollArea cards = Kit.Pager(Screen.Width, 700, wheelStep: ColumnPitch);
        var strip = new ColumnStrip
        {
            Area = cards,
            Back = Kit.RoundButton("icon_back", Tone.Blue, 70),
            Next = Kit.RoundButton("icon_next", Tone.Blue, 70),
            Pitch = ColumnPitch,
        };
        var panel = new OpenChestPanel
        {
            continueBtn = Group("Continue"),
            containerTransform = Group("Cards"),
            scrollArea = cards,
            strip = strip,
            chest = Kit.Chest(),
            titleText = Kit.Label(32),
            xLen = ColumnPitch,
            yLen = 222,
        };
        // The cards hang in the scrolling content, so they move with it; -16 puts them level with
        // the arrows.
        panel.scrollArea.Content.Attach(panel.containerTransform).At(0, -16);
        return Kit.Panel(
            panel,
            Kit.Spotlight(),
            Kit.Halo(Theme.Gold, 520).At(-190, 282),
            Kit.Ribbon(panel.titleText, 470).At(60, 284),
            Group("Chest", panel.chest.Rotated(6), Treasure()).At(-190, 280).With(Kit.GrowIn()),
            panel.scrollArea,
            strip.Named("Strip").Holding(
                strip.Back.OnTap(strip.BackOnClick).At(-OpenChestPanel.ArrowX, -16),
                strip.Next.OnTap(strip.NextOnClick).At(OpenChestPanel.ArrowX, -16)),
            panel.continueBtn.At(0, -300).With(Kit.GrowIn()).Holding(
                Kit.Text("Chest_CardHint", 20, 380).Tinted(Theme.Sky).At(-390, 0),
                Kit.Button("Chest_Continue", Tone.Gold, 300, 76, panel.CloseOnClick)));
    }

    private static Particles Treasure() => new Particles("icon_gold")
    {
        Burst = 22,
        Life = (0.9f, 1.4f),
        Direction = (-10, 190),
        Speed = (180, 520),
        Gravity = new Vector2(0, -1100),
        Scale = (0.45f, 0.8f),
        Spin = (-400, 400),
    }.Holding(Kit.Celebration());
}
