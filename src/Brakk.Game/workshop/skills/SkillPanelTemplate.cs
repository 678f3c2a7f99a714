/*
 * Builds the node trees of the skill book, its pages and the description dialog, each under the
 * template path in its attribute. Build creates the SkillPanel with its scroll area, page-turn
 * clips and bookmarks; its LoopScrollArea names SkillItem as the item prefab, which Page supplies.
 * The pictures and empty labels set here are starting values that Init and SetInfo replace. Layout
 * and logic meet in the fields, so a part moved to another group also changes what SkillItem.Init
 * hides with it.
 */
namespace Brakk.Game;

internal static class SkillPanelTemplate
{
    /// <summary>
    /// PageX is the distance from the middle of the spread to the middle of either page: -202 is
    /// the left page, 202 the right.
    /// </summary>
    private const float BookX = 20, BookY = -92;
    private const float SpreadWidth = 800, SpreadHeight = 420, PageX = 202;
    private const float TurnSeconds = 0.35f;

    [Template("UI/Panel/SkillPanel")]
    private static SceneObject Build()
    {
        // Items lie one spread apart, so each scroll stop shows one skill. The wheel step, 0.6 *
        // 800 = 480, is more than half a spread, so the rounding in SkillPanel.OnRelease would
        // carry it on to the next page, not back.
        var panel = new SkillPanel
        {
            loopScrollArea = new LoopScrollArea
            {
                scrollAxes = ScrollAxis.XAxis,
                itemPrefabName = nameof(SkillItem),
                itemLoadCount = PropertyTool.SkillCount,
                itemDeltaPos = new Vector3(SpreadWidth, 0, 0),
            },
            scrollArea = Kit.Pager(SpreadWidth, SpreadHeight, wheelStep: SpreadWidth * 0.6f),
            paperAnim = new ClipPlayer(PageTurn(SkillPanel.TurnForward, 0, 180), PageTurn(SkillPanel.TurnBack, 180, 0)),
            skillDesc = Kit.Label(28, 620).OnPaper().Wrapped(68),
            dialogTran = Group("Bubble"),
            lightSprite = Kit.Glow(380).Tinted(Theme.Gold),
        };
        // Must agree with itemDeltaPos and with the page count in SkillPanel: five spreads make
        // 4000, and the four steps between them are the quarters to which TurnTo snaps.
        panel.scrollArea.ContentLength = PropertyTool.SkillCount * SpreadWidth;
        // Filled here, in page order, because SkillPanel.Init already greys and scales the
        // bookmarks by index.
        panel.bookmarks.AddRange(Enumerable.Range(0, PropertyTool.SkillCount).Select(page => Bookmark(panel, page)));
        // The clips find their target by the name "Leaf", so it must match the keys in PageTurn.
        SceneObject leaf = Kit.Picture("tome_leaf").Named("Leaf").Owner;
        // Hidden until a clip plays; each clip also ends at opacity 0.
        leaf.Opacity = 0;
        return Kit.Panel(panel,
            Kit.Picture("tome_cabin"),
            Group("Book",
                Kit.Picture("tome_open"),
                panel.lightSprite.At(-PageX, 10),
                panel.scrollArea.With(panel.loopScrollArea),
                panel.paperAnim.Holding(leaf)).At(BookX, BookY),
            Group("Bookmarks", panel.bookmarks).At(BookX + 512, BookY),
            Kit.Picture("tome_candle").At(-462, 170),
            Templates.Build(UiEffectTemplates.Folder + "UI_lazhu02")?.At(-462, 232),
            panel.dialogTran.Holding(Kit.Picture("tome_bubble"), panel.skillDesc.At(0, 62)).At(BookX, 160));
    }

    [Template("UI/Item/SkillItem")]
    private static INode Page()
    {
        var page = new SkillItem
        {
            bookSprite = Kit.Picture("skill_book_1"),
            pieceTypeSprite = Kit.Icon("skill_piece_1", 70),
            upgradeBtn = Kit.Picture("button_gold", 290, 82),
            applyBtn = Kit.Picture("button_green", 290, 66),
            titleText = Kit.Label(34, 330).OnPaper(),
            levelText = Kit.Label(28, 200).OnPaper().Tinted(Theme.DarkRed),
            pieceNumText = Kit.Label(22, 200),
            upgradeCostText = Kit.Label(23, 160),
            applyBtnText = Kit.Label(28, 250),
            pieceNumProgress = Kit.Bar(Tone.Purple, 260, 44),
            lockObj = Group("Lock",
                Kit.Icon("icon_lock", 130).At(PageX, 20),
                Kit.Text("Skill_LockedHint", 22, 310).OnPaper().Wrapped(90).At(PageX, -110)),
            bottomPart = Group("Actions"),
            infoPart = Group("Info"),
            upgradePart = Group("Upgrade"),
            maxLvObj = Kit.Amount("icon_star", Kit.Text("Brakk_FullyUpgraded", 28, 240).OnPaper()).Owner,
            infoBtn = Group("Details"),
        };
        page.infoPart.Holding(
            page.levelText.At(0, 108),
            page.pieceNumProgress.At(16, 48),
            page.pieceNumText.At(22, 48),
            page.pieceTypeSprite.At(-122, 50));
        page.upgradePart.Holding(Kit.Pressable(290, 82,
            page.upgradeBtn,
            Kit.Text("Brakk_Upgrade", 26, 250).At(0, 18),
            Kit.Amount("icon_gold", page.upgradeCostText).At(0, -15)).OnTap(page.UpgradeSkillOnClick));
        // The upgrade button and the top-level notice share one place, since Init shows exactly
        // one of them.
        page.bottomPart.Holding(
            page.upgradePart.At(0, -44),
            page.maxLvObj.At(0, -44),
            Kit.Pressable(290, 66, page.applyBtn, page.applyBtnText.At(0, 2)).OnTap(page.ApplyEffectOnClick).At(0, -132));
        page.infoBtn.Holding(Kit.Pressable(60, 60, Kit.Icon("icon_info", 52)).OnTap(page.DetailOnClick));
        // The Cover group carries the book's place and scale, because SelectItem and UnSelectItem
        // set the sprite itself to (0, 0). The lock notice covers the same right page as info and
        // actions; Init shows either the one or the others.
        return page.Holding(
            Group("Cover", page.bookSprite).Scaled(1.2f).At(-PageX, 0),
            page.titleText.At(PageX, 158),
            page.infoPart.At(PageX, 0),
            page.bottomPart.At(PageX, 0),
            page.infoBtn.At(-358, 168),
            page.lockObj);
    }

    [Template("UI/Panel/SkillDescPanel")]
    private static SceneObject Description()
    {
        var panel = new SkillDescPanel
        {
            titleText = Kit.Label(34),
            descText = Kit.Label(25, 420).OnPaper().Wrapped(260),
            bookSprite = Kit.Picture("skill_book_1"),
        };
        // The title label goes to the dialog itself, while SetInfo still reaches it through the
        // panel's field.
        return Kit.Panel(panel, Kit.Dialog(panel.titleText, 780, 400, panel.CloseOnClick,
            panel.bookSprite.At(-232, -12),
            panel.descText.Left().At(-96, -10))).PopsIn();
    }

    /// <summary>
    /// Names and icons count from 1, but the tap passes the page index from 0. The column is
    /// centred on page 2: page 0 sits at 184, page 4 at -184. The step of 92 leaves 8 between tap
    /// areas of 84.
    /// </summary>
    private static SceneObject Bookmark(SkillPanel panel, int page) => Group(
        $"Bookmark{page + 1}",
        Kit.Pressable(84, 84, Kit.Icon($"skill_icon_{page + 1}", 80)).OnTap(() => panel.TurnTo(page))).At(0, (2 - page) * 92);

    /// <summary>
    /// The leaf turns for the whole 0.35 seconds but stays opaque only for the first three
    /// quarters, about 0.26, then fades out so that it does not stay lying on the page.
    /// </summary>
    private static Clip PageTurn(string name, float from, float to) => new Clip(name, TurnSeconds)
        .Keys("Leaf", Channel.Turn, (0, from), (TurnSeconds, to))
        .Keys("Leaf", Channel.Opacity, (0, 1), (TurnSeconds * 0.75f, 1), (TurnSeconds, 0));
}
