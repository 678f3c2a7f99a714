/*
 * Builds the workshop's board for the selected part and wires its buttons to BrakkObjDetail. The
 * component is created first with its labels and empty groups, and the groups are filled
 * afterwards, because their buttons need its labels and handlers. Everything the shutter hides
 * lies in the clipped board; the frame and the selection glow stay outside it.
 */
namespace Brakk.Game;

internal static class BrakkObjDetailTemplate
{
    private const float Width = 300, Height = 396, Inner = 260;

    public static BrakkObjDetail Build()
    {
        // Made ahead, because each label serves twice: as the text to fill, and inside the amount
        // whose owner is switched on or off.
        Label hp = Kit.Label(26, 76).OnPaper(), ap = Kit.Label(26, 76).OnPaper();
        var detail = new BrakkObjDetail
        {
            nameText = Kit.Label(25, 202),
            lvText = Kit.Label(20, 206).Tinted(Theme.Gold),
            shortDescText = Kit.Label(19, Inner).OnPaper().Wrapped(44),
            hpText = hp,
            apText = ap,
            spText = Kit.Label(26, 100).OnPaper(),
            hpObj = Kit.Amount("icon_hp", hp).Owner,
            apObj = Kit.Amount("icon_ap", ap).Owner,
            upgradePartText = Kit.Label(21, 84),
            upgradeGoldText = Kit.Label(21, 84),
            toPartText = Kit.Label(20, 76),
            toSaleText = Kit.Label(20, 76),
            bottomPart = Group("Bottom"),
            mountedHint = Kit.Label(18, Inner - 10).OnPaper().Tinted(Theme.FadedBrown).Wrapped(72),
            upgradePart = Group("Upgrade"),
            maxlvPart = Kit.Amount("icon_star", Kit.Text("Brakk_FullyUpgraded", 24, 200).OnPaper()).Owner,
            mask = Kit.Picture("workshop_shutter").With(new Touchable(Width, Height)).Owner,
            upgradeSprite = Kit.Picture("button_gold", Inner, 76),
            selectPS = SelectionGlow(),
            additionPart = LinkBonus.Build(Kit.Label(19, 220).OnPaper().Tinted(LinkBonus.InkOnPaper)),
        };
        detail.upgradePart.Holding(UpgradeButton(detail));
        detail.bottomPart.Holding(
            Disposal("Brakk_Diss", "icon_parts", detail.toPartText, Tone.Red, detail.ToPartOnClick).At(-67, 0),
            Disposal("Brakk_Sale", "icon_gold", detail.toSaleText, Tone.Blue, detail.ToSaleOnClick).At(67, 0));
        // Three pairs share a place, and the component shows one of each: hpObj or apObj by kind,
        // upgradePart or maxlvPart by level, and bottomPart or the hint, whose text is emptied
        // while the buttons show.
        SceneObject board = Group("Board",
            Kit.Picture("workshop_board"),
            detail.nameText.Left().At(-126, 166),
            detail.lvText.Left().At(-126, 136),
            Kit.Pressable(56, 56, Kit.Icon("icon_info", 46)).OnTap(detail.InfoOnClick).At(110, 152),
            detail.shortDescText.At(0, 92),
            Kit.Inset(Inner, 44).At(0, 47),
            detail.hpObj.At(-62, 47),
            detail.apObj.At(-62, 47),
            Kit.Amount("icon_weight", detail.spText).At(62, 47),
            detail.additionPart.At(0, 6),
            detail.upgradePart.At(0, -56),
            detail.maxlvPart.At(0, -56),
            detail.mountedHint.At(0, -140),
            detail.bottomPart.At(0, -140),
            detail.mask);
        // Hides the open shutter. The clip reaches 194 up from the centre, while the shutter's
        // touch area, moved up to 400, begins at 202.
        board.Clip = Rect.Around(Vector2.Zero, new Vector2(Width - 8, Height - 8));
        return detail.Holding(board, Kit.Picture("workshop_board_frame"), detail.selectPS.Hidden());
    }

    /// <summary>
    /// The tap stays wired when the sprite turns grey, so UpgradeOnClick itself checks the price
    /// and points out what is short.
    /// </summary>
    private static Button UpgradeButton(BrakkObjDetail detail) => Kit.Pressable(Inner, 76,
        detail.upgradeSprite,
        Kit.Text("Brakk_Upgrade", 24, Inner - 30).At(0, 17),
        Kit.Amount("icon_parts", detail.upgradePartText).At(-60, -13),
        Kit.Amount("icon_gold", detail.upgradeGoldText).At(60, -13)).OnTap(detail.UpgradeOnClick);

    /// <summary>
    /// Two of these, 126 wide and at 67 to either side, span 260, which is Inner, with 8 between
    /// them.
    /// </summary>
    private static Button Disposal(string key, string icon, Label yield, Tone tone, Action onTap) =>
        Kit.Button(Group("Caption", Kit.Text(key, 18, 108).At(0, 14), Kit.Amount(icon, yield).At(0, -12)), tone, 126, 64, onTap);

    private static ParticleLayer SelectionGlow() => new ParticleLayer().Holding(
        Kit.Glow(190).Tinted(Theme.Gold).With(new Sway { Swell = new Vector2(0.1f), Period = 1.4f }),
        new Particles("fx_twinkle")
        {
            Rate = 7,
            Radius = (45, 80),
            Life = (0.6f, 1),
            Speed = (10, 30),
            Scale = (0.25f, 0.5f),
            FadeIn = 0.4f,
        });
}
