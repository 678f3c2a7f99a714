/*
 * Runs the skill book: it binds a page to each skill, turns pages and describes the open one. Init
 * collects the pages and subscribes to scrolling, piece counts and profile reloads. A released
 * drag or a tapped bookmark ends in TurnTo, which snaps the scroll area and, if the page differs,
 * calls SelectItem to update bubble, bookmarks and books. The bookmarks must be in place before
 * Init, because binding reads them by page index.
 */
namespace Brakk.Game;

/// <summary>The skill tab: a book with one page for each skill, and a bubble that describes the open one.</summary>
public sealed class SkillPanel : BasePanel
{
    public const string TurnForward = "ToLeftPaper", TurnBack = "ToRightPaper";

    private const int skillCount = PropertyTool.SkillCount, LastPage = skillCount - 1;
    private const string SnapId = "SkillPanelOnRelease";

    public required LoopScrollArea loopScrollArea;
    public required ScrollArea scrollArea;
    public required ClipPlayer paperAnim;
    public required Label skillDesc;
    public required SceneObject dialogTran;
    public required Sprite lightSprite;

    /// <summary>One for each page; that of the open page is raised.</summary>
    public readonly List<SceneObject> bookmarks = [];

    public readonly List<SkillItem> skillItemList = [];

    public static SkillPanel? Instance => Current<SkillPanel>.Value;

    public int OpenPage { get; private set; }

    public override void Init()
    {
        Current<SkillPanel>.Value = this;
        base.Init();
        PlayerData.Instance.OnSkillPieceNumChange += OnSkillPieceChange;
        scrollArea.Released += OnRelease;
        scrollArea.Pressed += OnDown;
        skillItemList.AddRange(loopScrollArea.Init(skillCount, null).Select(page => page.Require<SkillItem>()));
        BindPages();
        ProfileReload.Subscribe(this, BindPages);
        lightSprite.FadeTo(0.5f, 0.5f).Loops(Tween.Forever, LoopType.Yoyo);
        MainSceneUIControl.Instance?.LoadingFinishToDoQueue.Enqueue(() =>
        {
            if (!PlayerData.Instance.GuideData.skillPanelGuide)
                FrameTabItemArea.Instance?.SetCrewNotState(true);
        });
    }

    public override void Show()
    {
        base.Show();
        // Gold comes and goes on other screens.
        skillItemList.ForEach(page => page.UpdateSkillPieceNum());
        GuideEvent.Instance.SkillGuideCheck();
    }

    /// <summary>
    /// Leaves OpenPage and the scroll position alone, so that SkillItem can call it to refresh the
    /// bubble after an upgrade; TurnTo is what moves the book.
    /// </summary>
    public void SelectItem(int index)
    {
        SkillItem page = skillItemList[index];
        int id = page.SelectItem();
        skillDesc.Text = page.isLock ? UnlockHint(id) : Effect(id);
        dialogTran.Scaled(0).ScaleTo(1, 0.3f).Ease(Ease.OutBack).Replacing(dialogTran);
        for (int i = 0; i < skillItemList.Count; i++)
        {
            bookmarks[i].ScaleTo(i == index ? 1.2f : 0.9f, 0.15f).Replacing(bookmarks[i]);
            if (i != index)
                skillItemList[i].UnSelectItem();
        }
    }

    public void UnApplyAllEffect() => skillItemList.ForEach(page => page.UnApplyEffect());

    /// <summary>
    /// Stops a running snap, which would otherwise go on setting the scroll value during the new
    /// drag.
    /// </summary>
    public void OnDown(ScrollArea scroll) => Tweens.Kill(SnapId);

    /// <summary>
    /// The scroll value runs from 0 at the first page to 1 at the last. With five pages, 0.6 * 4 =
    /// 2.4 snaps to page 2; an exact half goes to the even page.
    /// </summary>
    public void OnRelease(ScrollArea scroll) => TurnTo((int)MathF.Round(scroll.Value * LastPage));

    public void TurnTo(int page)
    {
        page = Math.Clamp(page, 0, LastPage);
        // Comes before the test for the same page, so that a drag too short to turn the page still
        // slides back.
        this.TweenFloat(scrollArea.Value, (float)page / LastPage, 0.2f, value => scrollArea.Value = value).Replacing(SnapId);
        if (page == OpenPage)
            return;

        // Needs the old OpenPage to tell the direction, so it is played before the property
        // changes.
        paperAnim.Play(page > OpenPage ? TurnForward : TurnBack);
        OpenPage = page;
        SelectItem(page);
        AudioManager.Instance.PlaySound(SoundName.SkillCut);
    }

    /// <summary>
    /// The page reads the count from its own record, so the number passed in is not used.
    /// </summary>
    public void OnSkillPieceChange(int skillindex, int piecenums) =>
        skillItemList.Find(page => page.skillIndex == skillindex)?.UpdateSkillPieceNum();

    /// <summary>
    /// PlayerData's event would otherwise keep a reference to the destroyed panel and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy() => PlayerData.Instance.OnSkillPieceNumChange -= OnSkillPieceChange;

    /// <summary>
    /// Gold, reload and regained-health effects are stored as shares and shown as percentages: 0.15
    /// becomes 15. Hit points and attack are shown as stored.
    /// </summary>
    private static string Effect(int id)
    {
        SkillData table = SkillData.Instance;
        bool isShare = table.GetSkillType(id) is SkillType.AddGold or SkillType.ReduceDamageCD or SkillType.AttackRecoverHP;
        return table.GetSkillDesc(id)
            .Replace(PartTexts.Placeholder, PartTexts.Number(table.GetSkillEffectValue(id) * (isShare ? 100 : 1)));
    }

    private static string UnlockHint(int id) =>
        PartTexts.Format("Skill_UnLockAt", GameLevelUnlockData.Instance.GetStageName(SkillData.Instance.GetUnLockGameLevel(id)));

    /// <summary>
    /// Runs again after a profile reload, because each page keeps the record it was given. The
    /// final SelectItem brings the bubble in line with the new records.
    /// </summary>
    private void BindPages()
    {
        foreach ((int index, SkillItem page) in skillItemList.Index())
        {
            page.Init(PlayerData.Instance.GetSkillParam(index + 1));
            bookmarks[index].SetGrey(page.isLock);
        }
        SelectItem(OpenPage);
    }
}
