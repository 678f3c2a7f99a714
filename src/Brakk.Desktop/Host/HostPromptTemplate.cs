/*
 * Builds the scene objects that show one prompt: a faded shade over the scene with a dialog above
 * it, placed on the top layer. PromptQueue calls Build and passes its own Answer method, which
 * both buttons call with true or false. Nothing is kept here; the queue holds and destroys what
 * Build returns.
 */
using Brakk.Game;
using static Brakk.Engine.Nodes;

namespace Brakk.Desktop;

public static class HostPromptTemplate
{
    /// <summary>The names of the buttons.</summary>
    public const string Confirm = "HostConfirm", Cancel = "HostCancel";

    private const int Order = PanelLayers.BusyOrder + 100;

    internal static SceneObject Build(HostPrompt prompt, Action<bool> answer)
    {
        // The text goes through string.Format, so a literal brace in it must be doubled; one
        // without "{0}" just ignores the detail.
        string text = string.Format(LocalizationData.Instance.GetText(prompt.Name + "Text"), prompt.Detail);
        Button Choice(string key, Tone tone, bool agrees) =>
            Kit.Button(key, tone, 270, onTap: () => answer(agrees)).Named(agrees ? Confirm : Cancel);
        Button confirm = Choice(prompt.ConfirmKey, Tone.Green, agrees: true);
        // Without a cancel key there is no second button, and the confirm button sits at x 0, not
        // 155.
        Button? cancel = prompt.CancelKey == null ? null : Choice(prompt.CancelKey, Tone.Blue, agrees: false);

        SceneObject dialog = Kit.Dialog(prompt.Name + "Title", 720, 420, onClose: null,
            Kit.Inset(170, 190).At(-222, 46),
            Kit.Icon(prompt.Icon, 128).At(-222, prompt.IsSimulation ? 62 : 46),
            prompt.IsSimulation ? SimulationStamp().At(-222, -26) : null,
            Kit.Label(25, 420, text).OnPaper().Left().Wrapped(190).At(-112, 46),
            cancel?.At(-155, -118),
            confirm.At(cancel == null ? 0 : 155, -118));

        return Group(nameof(HostPrompt), OverlayTemplates.Shade().Tinted(Colour.White.Faded(0.6f)), dialog.At(0, -10).PopsIn())
            .OnLayer(Layer.TopUI)
            .Ordered(Order);
    }

    private static Sprite SimulationStamp() =>
        Kit.Plate(Tone.Purple, 186, 46).Rotated(5).Holding(Kit.Text("Host_Simulated", 22, 160));
}
