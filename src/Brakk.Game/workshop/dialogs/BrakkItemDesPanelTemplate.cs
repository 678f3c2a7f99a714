/*
 * Lays out the dialog that describes one part: its picture on the left, its figures on the right
 * and its description below. Build makes the figure labels first, because each goes both into a
 * field of the panel and into a Figure row, so the panel holds the very labels that are on screen.
 */
namespace Brakk.Game;

internal static class BrakkItemDesPanelTemplate
{
    private const float FigureWidth = 380, FigurePitch = 58;

    [Template("UI/Panel/BrakkItemDesPanel")]
    private static SceneObject Build()
    {
        Label hp = Value(), sp = Value(), ap = Value(), energy = Value(), reload = Value(), start = Value();
        // Unlike the other names, this one gets no LocalizationTool; the panel holds it as
        // spNameText, so that its text can be set from there.
        Label loadName = Caption();
        var panel = new BrakkItemDesPanel
        {
            hpText = hp,
            spText = sp,
            spNameText = loadName,
            apText = ap,
            energyText = energy,
            damageCDText = reload,
            startCDText = start,
            hpObj = Figure("icon_hp", "Brakk_HitPoints", hp, 0),
            apObj = Figure("icon_ap", "Brakk_Attack", ap, 0),
            energyObj = Figure("icon_energy", "Brakk_Energy", energy, 2),
            damageCDObj = Figure("icon_clock", "Brakk_Reload", reload, 2),
            startCDObj = Figure("icon_clock", "Brakk_StartDelay", start, 2),
            titleText = Kit.Label(34),
            lvText = Kit.Label(30, FigureWidth).OnPaper(),
            descText = Kit.Label(23, 720).OnPaper().Wrapped(92),
            spAdditionText = Kit.Label(20, FigureWidth).OnPaper().Tinted(Theme.FadedBrown),
            additionPartObj = LinkBonus.Build(Kit.Label(22, FigureWidth - 40).OnPaper().Tinted(LinkBonus.InkOnPaper)),
            brakkObjParent = new PartPicture { Size = new Vector2(250, 270) }.Raised(PartPicture.Rise),
        };
        return Kit.Panel(panel, Kit.Dialog(panel.titleText, 840, 560, panel.CloseOnClick,
            Group("Preview", Kit.Picture("workshop_blueprint"), Kit.Glow(260).Tinted(Colour.White.Faded(0.5f)),
                panel.brakkObjParent).At(-208, 50),
            Group("Figures",
                panel.lvText.At(0, 62),
                panel.hpObj, panel.apObj, Figure("icon_weight", "Brakk_Load", loadName, sp, 1),
                panel.energyObj, panel.damageCDObj, panel.startCDObj,
                panel.spAdditionText.At(0, -166),
                panel.additionPartObj.At(0, -204)).At(176, 126),
            panel.descText.At(0, -182)).At(0, -16)).PopsIn();
    }

    private static Label Value() => Kit.Label(28, 120).OnPaper().Right();

    private static Label Caption() => Kit.Label(22, 170).OnPaper().Left();

    private static SceneObject Figure(string icon, string nameKey, Label value, int line) =>
        Figure(icon, nameKey, Caption().Named(nameKey).With(new LocalizationTool { localKey = nameKey }), value, line);

    /// <summary>
    /// The name runs 170 to the right, from -128 to 42, and the value 120 to the left, from 172 to
    /// 52, which leaves 10 between them.
    /// </summary>
    private static SceneObject Figure(string icon, string groupName, Label name, Label value, int line) => Group(
        groupName,
        Kit.Inset(FigureWidth, 52),
        Kit.Icon(icon, 38).At(-158, 0),
        name.At(-128, 0),
        value.At(172, 0)).At(0, -line * FigurePitch);
}
