/*
 * Builds the object tree of the loading panel for the template key "UI/Panel/LoadingPanel". The
 * component and its pieces are created first, because the buttons added next call the panel's own
 * methods; then everything is placed on the panel. The notices share the nickname dialog's size
 * and height on screen, so one can stand in for another. The helpers below build the backdrop, the
 * notices and the version line.
 */
using Brakk.Content;

namespace Brakk.Game;

internal static class LoadingPanelTemplate
{
    /// <summary>
    /// The distance the fill's front travels, not the track's width. The track is 554 wide, its
    /// rims leave a fill of 544 by 24, and 544 - 24 gives 520.
    /// </summary>
    private const float BarLength = 520;
    private const float BarHeight = 34;
    private const float DialogY = -178;

    [Template("UI/Panel/" + nameof(LoadingPanel))]
    private static SceneObject Build()
    {
        var panel = new LoadingPanel
        {
            nickName = NickNameInputTemplate.Build(),
            networkConnectGO = Group("ConnectionNotice"),
            elsewhereGO = Group("ElsewhereNotice"),
            networkConnectText = Kit.Label(24, 540, LocalizationData.Instance.GetText("Load_Connecting")).OnPaper().Wrapped(110),
            gameUpdateGo = Notice(
                "Load_UpdateTitle", Kit.Icon("lobby_bottle", 190), Kit.Text("Load_Update", 24, 540).OnPaper().Wrapped(110)),
            startgameBtn = Group("Start").Hidden(),
            srcVerText = Kit.Label(16),
            resVerText = Kit.Label(16),
            zoneIdText = Kit.Label(16),
            progressBar = Kit.Bar(Tone.Gold, BarLength + BarHeight, BarHeight),
            loadText = Kit.Label(22, 660),
            loadPS = Group("Boat", Kit.Picture("title_boat").At(0, 18).With(new Sway { Tilt = 7, Period = 1.2f })).At(-260, 0),
        };
        // This label also shows text fetched from the server, which must appear as written and not
        // be read as markup.
        panel.networkConnectText.UsesMarkup = false;
        panel.elsewhereGO.Holding(OverlayTemplates.ElsewhereDialog(
            NickNameInputTemplate.Width, NickNameInputTemplate.Height, panel.PlayHereOnClick).At(0, DialogY));
        // PopIn scales the group each time it appears and Sway swells the button inside it, so the
        // two do not compete for one object's scale.
        panel.startgameBtn.With(new PopIn()).Holding(
            Kit.Button("Load_Start", Tone.Gold, 340, 100, panel.StartGameOnClick)
                .With(new Sway { Swell = new Vector2(0.025f), Period = 1.6f }));
        // The boat is a child of the bar, so its position counts from the bar's middle and it
        // vanishes with the bar.
        return Kit.Panel(
            panel,
            Scenery(),
            Kit.Rays(900).Tinted(Colour.White.Faded(0.35f)).At(0, 170),
            Logo.Build().Scaled(0.86f).At(0, 152),
            Kit.Shade(690, 40).At(0, -300),
            panel.loadText.At(0, -300),
            Versions(panel).At(-626, -342),
            panel.progressBar.Holding(panel.loadPS).At(0, -240),
            panel.startgameBtn.At(0, -196),
            panel.nickName.At(0, DialogY),
            panel.networkConnectGO.Holding(Notice("Load_ConnectTitle", OverlayTemplates.Spinner().Scaled(0.85f), panel.networkConnectText)),
            panel.elsewhereGO,
            panel.gameUpdateGo).OnPanelLayer(PanelLayerType.InfomationUI);
    }

    /// <summary>
    /// The second ship is mirrored by its negative X scale, and its phase keeps the two from
    /// rocking in step.
    /// </summary>
    private static SceneObject Scenery() => Group(
        "Scenery",
        Seascape.Build(1),
        Ship("hull_galleon", "cannon_epic", 0).At(-440, -150),
        Ship("hull_junk", "cannon_rare", 0.4f).Scaled(-1, 1).At(440, -150)).Ordered(ArenaOrder.Scenery);

    /// <summary>
    /// Guns and flags are children of the hull picture and rock with it. The sway acts on that
    /// inner picture, which leaves the outer group free for the caller's position and scale.
    /// </summary>
    private static SceneObject Ship(string hull, string gun, float phase) => Group(
        hull,
        Kit.Picture(hull)
            .Holding(HullShape.Named(hull).WeaponSlots.Take(2).Select(slot => Kit.Picture(gun).At(slot).Rotated(25)))
            .Holding(HullShape.Named(hull).Flags.Select(Flag))
            .With(new Sway { Move = new Vector2(0, 7), Tilt = 2.5f, Period = 3.6f, Phase = phase }))
        .Raised(ArenaOrder.BehindShips);

    private static Sprite Flag(ShapePiece flag) =>
        Kit.Picture(flag.Sprite).At(flag.At).With(new Sway { Tilt = 5, Swell = new Vector2(0.08f, 0), Period = 0.9f });

    /// <summary>As large as the nickname dialog, which it may have to cover.</summary>
    private static SceneObject Notice(string titleKey, INode picture, Label text) =>
        Kit.Dialog(titleKey, NickNameInputTemplate.Width, NickNameInputTemplate.Height, null, picture.At(0, 50), text.At(0, -80))
            .At(0, DialogY);

    /// <summary>
    /// With Pivot 0 the left end stays put and the line grows to the right as the texts are filled
    /// in.
    /// </summary>
    private static Row Versions(LoadingPanel panel) => new Row { Pivot = 0, Gap = 8 }.Holding(
        Caption("Load_Version"), panel.srcVerText,
        Caption("Load_Content"), panel.resVerText,
        Caption("Load_Zone"), panel.zoneIdText);

    private static Label Caption(string key) => Kit.Text(key, 16).Tinted(Theme.Sky);
}
