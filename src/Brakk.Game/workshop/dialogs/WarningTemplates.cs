/*
 * Builds two warning dialogs, one to confirm a dismantling or sale and one for a nearly full pool.
 * Each template method creates the panel component first, then places its labels and binds the
 * buttons to its methods; the panel's own check method fills in the figures afterwards.
 */
namespace Brakk.Game;

internal static class WarningTemplates
{
    [Template("UI/Panel/BrakkItemWarnPanel")]
    private static SceneObject Confirmation()
    {
        var panel = new BrakkItemWarnPanel
        {
            descText = Kit.Label(26, 520).OnPaper().Wrapped(100),
            getCountText = Kit.Label(34).OnPaper(),
            sureText = Kit.Label(28, 200),
            getTypeSprite = Kit.Icon("icon_parts", 50),
        };
        // sureText is the red button's caption, so the button names the sale or dismantling that
        // CheckIsWarn was asked about. No close handler is passed to the dialog here; the Keep
        // button calls CancleOnClick instead.
        return Kit.Panel(panel, Kit.Dialog("Brakk_WarnTitle", 640, 420, null,
            panel.descText.At(0, 90),
            Kit.Inset(360, 72).At(0, -10),
            Kit.Row(Kit.Text("Brakk_YouGet", 24, 140).OnPaper(), panel.getTypeSprite, panel.getCountText).At(0, -10),
            Kit.Button("Brakk_Keep", Tone.Blue, 230, onTap: panel.CancleOnClick).At(-135, -118),
            Kit.Button(panel.sureText, Tone.Red, 230, onTap: panel.ContinueOnClick).At(135, -118))).PopsIn();
    }

    [Template("UI/Panel/BrakkObjOverWarnPanel")]
    private static SceneObject NearlyFull()
    {
        var panel = new BrakkObjOverWarnPanel
        {
            hullCountText = Kit.Label(30, 150).OnPaper(),
            weaponCountText = Kit.Label(30, 150).OnPaper(),
            itemCountText = Kit.Label(30, 150).OnPaper(),
        };
        return Kit.Panel(panel, Kit.Dialog("Pool_FullTitle", 700, 520, panel.CloseOnClick,
            Kit.Text("Pool_FullHint", 24, 590).OnPaper().Wrapped(96).At(0, 146),
            Stock(BrakkType.Hull, panel.hullCountText).At(-196, -4),
            Stock(BrakkType.Weapon, panel.weaponCountText).At(0, -4),
            Stock(BrakkType.Item, panel.itemCountText).At(196, -4),
            Kit.Button("Pool_FullOk", Tone.Green, 240, onTap: panel.CloseOnClick).At(0, -166))).PopsIn();
    }

    /// <summary>
    /// The enum's name builds both the text key and the icon name: Hull gives Brakk_Hull and
    /// icon_hull_part.
    /// </summary>
    private static SceneObject Stock(BrakkType type, Label count) => Group(
        type.ToString(),
        Kit.Inset(180, 180),
        Kit.Text($"Brakk_{type}", 22, 150).OnPaper().At(0, 64),
        Kit.Icon(PoolTemplate.IconOf(type), 76).At(0, 6),
        count.At(0, -60));
}
