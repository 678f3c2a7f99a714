namespace Brakk.Game;

internal static class ResourcesUpdatePanelTemplate
{
    // No fixed words: reading one would load the built-in texts at every start, and they would stay in place of downloaded ones.
    [Template("UI/Panel/ResourcesUpdatePanel")]
    private static SceneObject Build()
    {
        var panel = new ResourcesUpdatePanel
        {
            loadingText = Kit.Label(30, 760),
            progressBar = Kit.Bar(Tone.Gold, 760, 40),
        };
        panel.progressBar.SetProgress(0);
        return Kit.Panel(
            panel,
            Kit.Backdrop(Colour.Hex(0x1b3358)),
            Kit.Rays(900).Tinted(Theme.Sky.Faded(0.2f)).At(0, 80),
            Kit.Glow(560).Tinted(Theme.Sky.Faded(0.35f)).At(0, 80),
            Group("Parrot", Kit.Picture("guide_parrot"), Kit.Picture("guide_parrot_wing").At(-40, -22))
                .At(0, 100).With(new Sway { Move = new Vector2(0, 8), Period = 1.6f }),
            panel.loadingText.At(0, -150),
            panel.progressBar.At(0, -214)).OnPanelLayer(PanelLayerType.InfomationUI);
    }
}
