/*
 * Builds the object tree of the workshop tab in code. The pool is made first, because the ships'
 * ConfigureArea needs a reference to it, and ConfigurePanel then receives each area as a required
 * field. Each helper creates a component, fills its fields and places those same objects in the
 * tree, so what the component changes later is what the player sees. No profile data is read here;
 * that waits for ConfigurePanel.Init.
 */
namespace Brakk.Game;

internal static class ConfigurePanelTemplate
{
    /// <summary>
    /// ShipX is shared by the shed, the three ship anchors, the empty hint and the drop collider,
    /// so changing it moves them together.
    /// </summary>
    private const float ShipX = 30, ShipY = 2, LeftX = -386, RightX = 482;
    private const float KnobDistance = 132, KnobSize = 84;

    /// <summary>The opening of the shed, between its posts.</summary>
    private static readonly Rect ShipWindow = Rect.Between(new Vector2(-250, -180), new Vector2(320, 282));

    [Template("UI/Panel/ConfigurePanel")]
    private static SceneObject Build()
    {
        (BrakkPoolArea pool, SelectComponentArea tabs) = PoolTemplate.Build();
        var panel = new ConfigurePanel
        {
            selectComponentArea = tabs,
            brakkPoolArea = pool,
            partArea = MaterialCounter(),
            configureArea = Ships(pool),
            brakkObjDetail = BrakkObjDetailTemplate.Build(),
        };
        // PlayerHandle goes on the panel because it picks only parts that lie inside its own
        // owner; the ships and the pool must therefore both stay under it.
        return Kit.Panel(
            panel,
            ShipyardTemplate.Build(ShipX),
            panel.configureArea,
            panel.brakkObjDetail.At(RightX, 26),
            panel.partArea.At(RightX + 30, 256),
            pool).With(new PlayerHandle());
    }

    private static ConfigureArea Ships(BrakkPoolArea pool)
    {
        // The three ships stand at one point, which works because SetShip leaves only the selected
        // anchor active. The null at the start of indexSprite lets ship numbers from 1 index it
        // directly.
        var area = new ConfigureArea
        {
            rotateHandler = AimingHandle(),
            brakkPoolArea = pool,
            propertyArea = Readout(),
            ship1 = Group("Ship1").At(ShipX, ShipY),
            ship2 = Group("Ship2").At(ShipX, ShipY),
            ship3 = Group("Ship3").At(ShipX, ShipY),
            indexSprite = [null, Kit.Picture("workshop_berth"), Kit.Picture("workshop_berth"), Kit.Picture("workshop_berth")],
            emptyHint = Group("Empty",
                Kit.Picture("workshop_ghost_hull").With(new Sway { Flicker = 0.25f }),
                Kit.Text("Workshop_NoHull", 26, 270).Wrapped(70).At(0, -78)).At(ShipX, ShipY),
            loadWarning = LoadWarningBadge(),
        };
        Action[] select = [area.SelectIndex1OnClick, area.SelectIndex2OnClick, area.SelectIndex3OnClick];
        // i runs from 0, so button i shows the picture and number of ship i + 1, and the order of
        // select must match. The x positions come out as -78, 0 and 78, which leaves 2 between
        // buttons 76 wide.
        IEnumerable<Button> berths = select.Select((onTap, i) =>
            Kit.Pressable(76, 80, area.indexSprite[i + 1], Kit.Label(24, text: $"{i + 1}").At(21, -22))
                .OnTap(onTap).At((i - 1) * 78, 0));
        // The collider sits on the area itself, in the ConfigureArea layer, while everything drawn
        // hangs under Content in the UI layer.
        return area.With(new BoxCollider(620, 462) { Offset = new Vector2(ShipX, 59) }).OnLayer(Layer.ConfigureArea).Holding(
            Group("Content",
                area.emptyHint, area.ship1, area.ship2, area.ship3, area.rotateHandler,
                Group("Berths", berths).At(LeftX, 238),
                area.propertyArea.At(LeftX, 104),
                area.loadWarning).OnLayer(Layer.UI));
    }

    /// <summary>Over the dimmer that fades as a dragged part is let go.</summary>
    private static LoadWarning LoadWarningBadge()
    {
        var warning = new LoadWarning { text = Kit.Label(26, 230).Tinted(Colour.White) };
        // Starts hidden; LoadWarning.Show activates it and deactivates it again once it has faded.
        // Its order of 251 keeps it above the empty hint's 250.
        return warning.Holding(
            Kit.Plate(Tone.Red, 300, 64),
            Kit.Icon("icon_weight", 40).At(-116, 2),
            warning.text.At(22, 0)).Ordered(ConfigureArea.DimmerOrder + 2).Hidden();
    }

    private static PropertyArea Readout()
    {
        var readout = new PropertyArea
        {
            hp = Kit.Label(19),
            ap = Kit.Label(19),
            sp = Kit.Label(19),
            addHp = Kit.Label(13, 54).Tinted(Theme.Green),
            addAp = Kit.Label(13, 54).Tinted(Theme.Green),
        };
        // The load has no skill bonus, so its line gets null. The other bonus labels get no x
        // position here, because PropertyArea sets it from the number of digits whenever it shows
        // them.
        return readout.Holding(
            Kit.Picture("workshop_slate"),
            Line("icon_hp", readout.hp, readout.addHp, 50),
            Line("icon_ap", readout.ap, readout.addAp, 0),
            Line("icon_weight", readout.sp, null, -50));
    }

    // The readout places a bonus by counting digits of the small type, so a line is set small and then enlarged.
    private static SceneObject Line(string icon, Label figure, Label? bonus, float y) =>
        Group(icon, Kit.Icon(icon, 28).At(12, 0), figure.Left().At(30, 0), bonus?.Left()).Scaled(1.45f).At(-94, y);

    private static PartArea MaterialCounter()
    {
        // The counter keeps the icon's owner, as the place where PartArea plays its effect for a
        // gain.
        Sprite icon = Kit.Icon("icon_parts", 52);
        var counter = new PartArea { partCountText = Kit.Label(26), partIcon = icon.Owner };
        return counter.Holding(Kit.Counter(icon, counter.partCountText, 230));
    }

    private static RotateObjHandler AimingHandle()
    {
        var grip = new Touchable(KnobSize, KnobSize);
        var handler = new RotateObjHandler
        {
            rotateHandler = Group("Handle").Ordered(WorkshopEffects.OverPartsOrder).Hidden(),
            rotateObj = Group("Turning"),
            degreeText = Kit.Label(21, 54),
            window = ShipWindow,
        };
        // The grip only reports press and release; the handler does the turning.
        grip.Pressed += handler.OnRotateDown;
        grip.Released += handler.OnRotateUp;
        grip.With(new BoxCollider(KnobSize, KnobSize)).Named("Knob").Tagged(RotateObjHandler.HandleTag)
            .Holding(Kit.Picture("workshop_aim_knob"), handler.degreeText).At(KnobDistance, 0);
        // The arm carries the fixed DrawnAngle itself, which leaves the rotation of rotateObj free
        // for the handler. The knob sits 132 out along the arm, so turning rotateObj swings it
        // round the dial.
        handler.rotateObj.Holding(Group("Arm", Kit.Picture("workshop_aim_line"), grip).Rotated(RotateObjHandler.DrawnAngle));
        // Only the inner group starts hidden, so the handler's own object stays active.
        return handler.Holding(handler.rotateHandler.Holding(Kit.Picture("workshop_aim_dial"), handler.rotateObj));
    }
}
