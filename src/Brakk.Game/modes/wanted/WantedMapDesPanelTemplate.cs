/*
 * Builds the pop-up that SetDesText fills; its widest text, 32 * 19 = 608, fits the 650 inset, and
 * the dialog and its button both close through CloseOnClick.
 */
namespace Brakk.Game;

internal static class WantedMapDesPanelTemplate
{
    [Template("UI/Panel/WantedMapDesPanel")]
    private static SceneObject Build()
    {
        var panel = new WantedMapDesPanel { titleText = Kit.Label(34), tipsText = Kit.Label(26).OnPaper().Wrapped(210) };
        return Kit.Panel(panel, Kit.Dialog(
            panel.titleText, 740, 440, panel.CloseOnClick,
            Kit.Inset(650, 236).At(0, 38),
            panel.tipsText.At(0, 38),
            Kit.Button("Wanted_Ok", Tone.Blue, 220, 64, panel.CloseOnClick).At(0, -136))).PopsIn();
    }
}
