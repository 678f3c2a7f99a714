/*
 * Builds the reward screen for ship parts and hands its pieces to ComponentRewardPanel, which
 * fills them for each part. The title, the part and the button each get a grow-in, because the
 * panel replays the animation on exactly these three; leaving one out would break its OnClick.
 */
namespace Brakk.Game;

internal static class ComponentRewardPanelTemplate
{
    [Template("UI/Panel/ComponentRewardPanel")]
    private static SceneObject Build()
    {
        var panel = new ComponentRewardPanel
        {
            contentTransform = Group("Part").With(Kit.GrowIn()),
            btnTransform = Group("Take").With(Kit.GrowIn(0.1f)),
            picture = Kit.PartPicture(170, 104),
            titleText = Kit.Label(36).With(Kit.GrowIn()),
            qualityText = Kit.Label(32, 600),
            descText = Kit.Label(24, 800),
            buttonText = Kit.Label(32, 260),
            noteText = Kit.Label(26, 800).Tinted(Theme.Gold),
            halo = Kit.Halo(Colour.White, 720),
            showPS = Kit.Celebration().Owner,
        };
        // The picture hangs inside contentTransform, so the end size that the panel sets there
        // scales the part with it.
        panel.contentTransform.Attach(panel.picture).With(new Sway { Move = new Vector2(0, 3), Tilt = 2, Period = 2.6f });
        return Kit.Panel(
            panel,
            Kit.Spotlight(),
            Group("Stage", panel.halo, panel.showPS, panel.contentTransform).At(0, 40),
            Kit.Ribbon(panel.titleText, 560).At(0, 280),
            panel.noteText.At(0, 216),
            panel.qualityText.At(0, -150),
            panel.descText.At(0, -194),
            panel.btnTransform.At(0, -280).Holding(Kit.Button(panel.buttonText, Tone.Gold, 300, 76, panel.OnClick)));
    }
}
