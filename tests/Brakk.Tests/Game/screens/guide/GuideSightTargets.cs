/*
 * Turns a tutorial step's number into the areas of the screen that the guide must leave in sight,
 * for GuideSight.Faults to hold against the bubble, the parrot, the hand and the frame. Of picks
 * the controls and graphics of the step; Seen and Press make single targets of them, and Pressed,
 * Texts and Drawn gather several. IsPressed decides how strict the judgement is: the hand and the
 * frame may overlap a pressed target, the bubble and the parrot may not. Areas are read from the
 * live panels, so a step must be on show when its targets are asked for.
 */
namespace Brakk.Tests;

/// <summary>For each tutorial step, what its words speak of and what its player must press, as they stand on the screen.</summary>
internal static class GuideSightTargets
{
    /// <summary>The steps whose words point at nothing in particular.</summary>
    private static readonly int[] Chatter = [303];

    /// <summary>
    /// A step without an arm here throws instead of passing with nothing checked, so a new one
    /// needs an arm or a place in Chatter, and an entry in Known. Step 101 takes the touch area of
    /// the name entry but clears IsPressed, so that even the hand must keep off it. Several arms
    /// are lazy queries that read the screen only when they are enumerated.
    /// </summary>
    public static IEnumerable<Target> Of(TestGame game, int step) => step switch
    {
        101 => [Press("the name entry", game.Visible<NickNameInput>().Single().nickNameText.Owner) with { IsPressed = false }],
        201 => Drawn("the ship", MainPanel.Instance!.harbour.berth),
        202 => Pressed(game, nameof(FrameTabItemArea.TabConfigOnClick)),
        304 => Pressed(game, nameof(SelectComponentArea.SelectWeapon)),
        305 => [Seen("the load", ConfigureArea.Instance!.propertyArea.sp), .. ShelfWeights(game)],
        306 or 308 => Drag(game),
        307 => Pressed(game, nameof(SelectComponentArea.SelectItem)),
        309 => [Cannon(), .. Detail()],
        310 => [.. AimingRing(), .. Detail()],
        311 => [.. Detail(), .. Fitted()],
        312 => Pressed(game, nameof(FrameTabItemArea.TabMainPangeOnClick)),
        401 => Pressed(game, nameof(MainPanel.QuickGameOnClick)),
        501 => [.. Pressed(game, nameof(GameMainUIPanel.StartBrakkOnClick)), .. Ships()],
        601 => [Press("the chest", ChestArea.Instance!.boxItemList[0].Owner), .. Chests()],
        701 => [.. Pressed(game, nameof(WantedGamePanel.FightingOnClick)), .. WantedScore()],
        801 => Tome(),
        901 => [.. Gift(), .. Texts("the gifts", ShopPanel.Instance!.shopGiftItemPart!.Owner)],
        1001 => Pressed(game, nameof(MainPanel.ChallengeGameOnClick)),
        1002 => Island(ChallengePanel.Instance!.islandList[0], isPressed: true),
        1003 => [.. Pressed(game, nameof(ChallengeEnemyPanel.StartChallengeOnClick)), .. Rival(game)],
        1011 => ChallengePanel.Instance!.islandList.Where(island => island.islandData?.isOccupy == true)
            .SelectMany(island => Island(island, isPressed: false)),
        1101 => LeagueCards(),
        _ when Chatter.Contains(step) => [],
        _ => throw new InvalidOperationException($"Step {step} does not say what it speaks of."),
    };

    /// <summary>
    /// Kept by hand beside the arms of Of. GuideSightTests compares it with the steps of the
    /// courses, so a number that is missing or listed twice fails there.
    /// </summary>
    public static IEnumerable<int> Known => [101, 201, 202, 304, 305, 306, 307, 308, 309, 310, 311, 312, 401, 501, 601, 701, 801, 901,
        1001, 1002, 1003, 1011, 1101, .. Chatter];

    /// <summary>
    /// The description in brackets lets a fault tell apart several graphics that share one name.
    /// IsPressed stays false, so the hand may not cover the graphic.
    /// </summary>
    private static Target Seen(string name, Graphic graphic) => new($"{name} ({Describe(graphic)})", GuideSight.WorldArea(graphic));

    /// <summary>
    /// The area is the one that takes the touch, which may differ from the picture. A Touchable
    /// that GetAll finds is preferred to one above the control; with neither, this throws.
    /// </summary>
    private static Target Press(string name, SceneObject control)
    {
        Touchable touchable = control.GetAll<Touchable>().FirstOrDefault() ?? control.GetAbove<Touchable>()!;
        return new Target(name, Rect.Around(touchable.Centre, touchable.Size), IsPressed: true);
    }

    /// <summary>The button of that name, and its texts.</summary>
    private static IEnumerable<Target> Pressed(TestGame game, string button)
    {
        // Buttons are found by the name of their handler, and Single throws if none or more than
        // one of that name is visible. The hand may lie on the button, but its texts are separate
        // targets that it must leave readable.
        SceneObject control = game.Visible<Button>().Single(candidate => candidate.Owner.Name == button).Owner;
        return [Press(button, control), .. Texts(button, control)];
    }

    /// <summary>
    /// Labels that are stopped, empty or outside the window are left out, as the player could not
    /// read them anyway.
    /// </summary>
    private static IEnumerable<Target> Texts(string name, SceneObject root) =>
        root.GetAll<Label>().Where(label => label.IsRunning && label.Text != "" && OnScreen(label)).Select(label => Seen(name, label));

    /// <summary>
    /// Each graphic becomes a target of its own, so a fault names the very piece that is covered.
    /// Empty bounds would give an area that nothing can hide.
    /// </summary>
    private static IEnumerable<Target> Drawn(string name, SceneObject root) =>
        root.GetAll<Graphic>().Where(piece => piece.IsRunning && !piece.Bounds.IsEmpty && OnScreen(piece)).Select(piece => Seen(name, piece));

    /// <summary>
    /// Judged by the centre alone: a graphic that sticks out of the window still counts while its
    /// middle is inside, and one that is scrolled further out does not.
    /// </summary>
    private static bool OnScreen(Graphic graphic) => Screen.Bounds.Contains(GuideSight.WorldArea(graphic).Centre);

    private static string Describe(Graphic graphic) => graphic switch
    {
        Label label => $"\"{label.Text}\"",
        Sprite sprite => sprite.Name,
        _ => graphic.Owner.Name,
    };

    private static IEnumerable<Target> ShelfWeights(TestGame game) =>
        game.Visible<BrakkObjItem>().Select(card => Seen("a part's weight", card.spText));

    // The part that is dragged, with its name and badges, and the slot that it goes to.
    private static IEnumerable<Target> Drag(TestGame game)
    {
        // The hint holds positions only, so the card nearest to its start and the slot nearest to
        // its end are taken as the ones meant. Weapon and item slots are searched together, which
        // lets 306 and 308 share this method; slots without a sprite are passed over.
        DragHint hint = game.Visible<DragHint>().Single();
        BrakkObjItem card = game.Visible<BrakkObjItem>().MinBy(card => Vector2.Distance(card.Owner.Position.AsVector2(), hint.From))!;
        ComponentPoint slot = ConfigureArea.Instance!.curSelectHull!.weaponPointList.Concat(ConfigureArea.Instance.curSelectHull.itemPointList)
            .Where(point => point.pointSprite != null)
            .MinBy(point => Vector2.Distance(point.Owner.Position.AsVector2(), hint.To))!;
        // Only the part itself counts as pressed. The slot does not, so the hand must leave it in
        // sight even at the end of the drag.
        return [new Target("the part", GuideSight.WorldArea(card.brakkObj!.bodySprite), IsPressed: true), .. Texts("the part", card.Owner), Seen("its slot", slot.pointSprite), .. Detail()];
    }

    private static Target Cannon()
    {
        // Needs exactly one cannon aboard; Single throws otherwise.
        WeaponBase cannon = ConfigureArea.Instance!.curSelectHull!.Weapons.OfType<CannonWeapon>().Single();
        return new Target("the cannon", GuideSight.WorldArea(cannon.bodySprite), IsPressed: true);
    }

    // The hand turns the ring by its knob, but leaves its angle readable.
    private static IEnumerable<Target> AimingRing()
    {
        RotateObjHandler aim = RotateObjHandler.Instance!;
        return
        [
            .. aim.rotateHandler.GetAll<Sprite>().Where(ring => ring.IsRunning && !ring.Bounds.IsEmpty)
                .Select(ring => Seen("the aiming ring", ring) with { IsPressed = true }),
            Seen("the aim's angle", aim.degreeText),
        ];
    }

    private static IEnumerable<Target> Detail() => [Seen("the chosen part's name", BrakkObjDetail.Instance!.nameText)];

    private static IEnumerable<Target> Fitted() =>
        ConfigureArea.Instance!.curSelectHull!.Weapons.Select(weapon => Seen("a fitted weapon", weapon.bodySprite));

    // Both ships, through the battle's camera.
    private static IEnumerable<Target> Ships()
    {
        // WorldArea gives the ships' place in the battle's world, and the view matrix carries it
        // over to the screen, where the guide's pieces are measured.
        Matrix3x2 view = Camera.Main!.View;
        GameControl battle = Current<GameControl>.Required;
        return [.. new[] { battle.playerShip, battle.enemyShip }.Select(ship =>
            new Target("a ship", GuideSight.WorldArea(ship.own_hull.bodySprite).Transformed(view)))];
    }

    private static IEnumerable<Target> Chests() =>
        ChestArea.Instance!.boxItemList.SelectMany(box => Texts("a chest slot", box.Owner).Concat(Drawn("a key", box.boxKeyGO)));

    private static IEnumerable<Target> WantedScore()
    {
        WantedGamePanel wanted = WantedGamePanel.Instance!;
        // The panel can hold several stages, so the running one whose text has its centre in the
        // window is taken; none or two such stages throw.
        WantedMapItem stage = wanted.Owner.GetAll<WantedMapItem>().Single(item => item.IsRunning && OnScreen(item.stageText));
        return
        [
            .. Texts("the score", wanted.scoreProgress.Owner), .. Drawn("the score bar", wanted.scoreProgress.scoreProgress.Owner),
            Seen("the stage", stage.stageText), .. Texts("the score that the stage asks", stage.scoreGroup),
            .. Drawn("the rank that the score gives", stage.leagueGroup),
        ];
    }

    private static IEnumerable<Target> Tome()
    {
        SkillItem tome = SkillPanel.Instance!.skillItemList[0];
        return
        [
            Press("the Use button", tome.applyBtn.Owner), Seen("the Use button", tome.applyBtnText),
            Seen("the tome's name", tome.titleText), Seen("the tome's level", tome.levelText),
            Seen("the tome's pages", tome.pieceNumText), .. Drawn("the tome's page bar", tome.pieceNumProgress.Owner),
            Seen("the tome", tome.bookSprite), Seen("the tome's power", SkillPanel.Instance.skillDesc),
        ];
    }

    private static IEnumerable<Target> Gift()
    {
        // The same gift and button as in GuideTargets.ControlOf; the two lookups must agree for
        // both checks to judge one control.
        ShopGiftItem gift = ShopPanel.Instance!.shopGiftItemPart!.shopGiftItemList.Single(gift => gift.dataParam.GiftIndex == 4);
        return [Press("the free gift's button", gift.Owner.GetAll<Button>().Single(button => button.Owner.Name == nameof(ShopGiftItem.GetOnClick)).Owner)];
    }

    /// <summary>
    /// When pressed, the touch area is added and the hand may lie on the picture. The holder and
    /// the yield stay unpressed in both cases, so they must remain readable.
    /// </summary>
    private static IEnumerable<Target> Island(IslandItem island, bool isPressed) =>
    [
        .. isPressed ? [Press("the island", island.touchCol.Owner)] : Array.Empty<Target>(),
        Seen("the island's holder", island.islandName), Seen("the island's yield", island.productInfoText),
        Seen("the island", island.islandSprite) with { IsPressed = isPressed },
    ];

    private static IEnumerable<Target> Rival(TestGame game)
    {
        ChallengeEnemyPanel rival = ChallengeEnemyPanel.Instance!;
        // The title is found by its localized words, which works in whatever language the game was
        // booted. No match adds no target and raises no error.
        string title = LocalizationData.Instance.GetText("Chal_RivalTitle");
        return
        [
            .. game.Visible<Label>().Where(label => label.Text == title).Select(label => Seen("the dialog's title", label)),
            .. Texts("the owner", rival.enemyInfo.Owner), Seen("the owner", rival.enemyInfo.captainIcon),
            Seen("the attack's cost", rival.challengeCostGoldText), .. Texts("the prize", rival.productObj),
        ];
    }

    /// <summary>
    /// Only running cards count, and of the Fight button only its texts are asked for, since this
    /// step has the player press nothing.
    /// </summary>
    private static IEnumerable<Target> LeagueCards() =>
        LeagueGamePanel.Instance!.container.GetAll<LeagueGameItem>().Where(card => card.IsRunning).SelectMany(card =>
            (Target[])[Seen("a captain's name", card.nickNameText), Seen("a captain's score", card.scoreText),
                Seen("the rank fought for", card.levelText),
                .. Texts("a captain's Fight button", card.fightBtn)]);
}
