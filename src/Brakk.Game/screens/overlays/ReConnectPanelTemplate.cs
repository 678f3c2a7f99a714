namespace Brakk.Game;

internal static class ReConnectPanelTemplate
{
    [Template("UI/Panel/ReConnectPanel")]
    private static SceneObject Build()
    {
        var panel = new ReConnectPanel
        {
            waitingGO = Kit.Dialog("Reconnect_Title", 600, 370, onClose: null,
                OverlayTemplates.Spinner().Scaled(0.95f).At(0, 44),
                Kit.Text("Reconnect_Text", 24, 490).OnPaper().Wrapped(96).At(0, -90)),
            elsewhereGO = Group("Elsewhere"),
        };
        panel.elsewhereGO.Holding(OverlayTemplates.ElsewhereDialog(600, 370, panel.PlayHereOnClick));
        return Kit.Panel(panel, Group("Dialogs", panel.waitingGO, panel.elsewhereGO).PopsIn(), TutorialShield());
    }

    /// <summary>
    /// During a tutorial the input stays on the overlay's layer, and its steps must not go on without a server.
    /// </summary>
    private static Touchable TutorialShield() => new Touchable(Screen.Width, Screen.Height).OnLayer(Layer.Guide).At(0, 0, -1000);
}
