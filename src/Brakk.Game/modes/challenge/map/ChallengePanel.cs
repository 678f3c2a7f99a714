/*
 * Builds the map's islands from the layout, fills them with the current island data and uncovers
 * the regions the player has reached. Init creates the islands before the first refresh, since
 * SetIslandData fills the slots in islandList. RefreshData fetches the merged list from
 * ChallengeGameData, shows it and, if asked, starts the settlement, which calls back here after a
 * reset. Show repeats the refresh and sets the clouds.
 */
namespace Brakk.Game;

/// <summary>The sea chart of the challenge: every island, and the clouds over those that the game level has not opened.</summary>
public sealed class ChallengePanel : BasePanel
{
    public const string saveKey = "ChallengeShowGameLevel";

    private const float Parallax = 1.3f;
    private const float PartedY = 1000, PartSeconds = 0.5f;

    public required SceneObject fastMoveCloud;
    public required ScrollArea scrollArea;
    public required ChallengeInfoArea infoArea;

    /// <summary>The cloud groups from west to east; each child of a group is one cloud.</summary>
    public required SceneObject[] clouds;

    /// <summary>For each cloud group, the sign that tells when it parts.</summary>
    public required Label[] cloudSigns;

    /// <summary>In the order of the layout.</summary>
    public readonly List<IslandItem> islandList = [];

    /// <summary>
    /// Set in Init, so callers that may run earlier have to allow for null.
    /// </summary>
    public static ChallengePanel? Instance => Current<ChallengePanel>.Value;

    public SceneObject container => scrollArea.Content;

    public override void Init()
    {
        Current<ChallengePanel>.Value = this;
        base.Init();
        // Removed before it is added, so that a repeated Init does not leave the handler
        // subscribed twice.
        scrollArea.Scrolled -= OnScrollMove;
        scrollArea.Scrolled += OnScrollMove;
        SetIslandPlacement();
        RefreshData(true);
    }

    public override void Show()
    {
        base.Show();
        infoArea.Show();
        scrollArea.Value = 0;
        ShowClouds();
        RefreshData(true);
        if (!PlayerData.Instance.GuideData.challengeGameTipsGuide)
            GuidePanel.Instance?.ShowGuideBuyId(GuideStep.ChallengeTips);
    }

    public void BackOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.ChallengePanel);

    public void SetIslandPlacement()
    {
        if (IslandPlacementData.Instance.GetAllPlacementData() is not { } layout)
        {
            Log.Error("海岛信息为空!");
            return;
        }

        islandList.Clear();
        foreach (IslandPlacementItem place in layout.allItemData)
        {
            IslandItem island = container.Attach(ResourcesManager.Instance.LoadUIItem(nameof(IslandItem))!).Require<IslandItem>();
            island.SetPlacement(place);
            island.SetNotData();
            islandList.Add(island);
        }

        // Comes after the loop, because products are given ids by position in the finished list.
        IslandInfoData.Instance.RefreshInfo(islandList);
    }

    /// <param name="checkResetIsland">Also settles the islands that have finished or been lost.</param>
    public void RefreshData(bool checkResetIsland) => ChallengeGameData.Instance.GetIslandData(islands =>
    {
        // The reply may arrive after the panel has been destroyed.
        if (!IsAlive)
            return;

        SetIslandData(islands);
        // The settlement works on the list this request has just filled. After a reset it calls
        // RefreshData(false), so one settlement does not set off the next.
        if (checkResetIsland)
            ChallengeGameData.Instance.CheckAndResetAllIsland();
    });

    /// <summary>Shows the list at hand again, without a request.</summary>
    public void ResetData() => SetIslandData(ChallengeGameData.Instance.islandItemDataList);

    public void SetIslandData(List<IslandItemData> data)
    {
        // Slots are filled by position, not by looking up the id, so the data has to be in order
        // of id, as ChallengeGameData merges it. With three slots and two records, the third slot
        // is shown without data.
        foreach ((int slot, IslandItem island) in islandList.Index())
        {
            if (slot < data.Count)
                island.Init(data[slot]);
            else
                island.SetNotData();
        }

        ChallengeProductPanel.Instance?.CloseIfIslandIsGone();
    }

    public void SetIslandCenter(int islandId)
    {
        Log.Info(nameof(SetIslandCenter));
        if (islandList.FindLast(item => item.islandId == islandId) is not { } island)
        {
            Log.Info("not island ");
            return;
        }

        scrollArea.Stop();
        // The offset stays within the chart: with content 3000 long and 1000 visible, an island at
        // 2500 gives 2000, and one at -50 gives 0.
        scrollArea.Offset = Math.Clamp(island.Owner.X, 0, scrollArea.ContentLength - scrollArea.VisibleLength);
    }

    /// <summary>
    /// The cloud layer moves against the scroll, by more than the content's length: at length 3000
    /// and value 0.5 it lies at -1950.
    /// </summary>
    public void OnScrollMove(ScrollArea scroll) => fastMoveCloud.At(-Parallax * scroll.ContentLength * scroll.Value, 0);

    /// <summary>For authoring: the layout as the islands lie now.</summary>
    public IslandePlacementAllItem? GetAllIslandPlacement()
    {
        if (container.Children.Count == 0)
        {
            Log.Error("没有任何的海岛啊！");
            return null;
        }

        var layout = new IslandePlacementAllItem();
        foreach ((int index, SceneObject child) in container.Children.Index())
        {
            // Records follow the order of the children, and that order decides the island ids when
            // the layout is loaded again.
            if (child.Get<IslandItem>() is { } island)
                layout.allItemData.Add(island.GetPlacement());
            else
                Log.Info($"Index {index} name: {child.Name} is null.");
        }

        return layout;
    }

    // A refresh that was lost with the connection is made good.
    protected override void OnCreate() => ProfileReload.Subscribe(this, () =>
    {
        // A hidden panel can skip this, as Show refreshes and settles anyway.
        if (Owner.Active)
            RefreshData(true);
    });

    private static void Part(SceneObject group)
    {
        foreach (SceneObject cloud in group.Children)
            cloud.MoveYTo(cloud.Y >= 0 ? PartedY : -PartedY, PartSeconds).OnComplete(() => cloud.Active = false);
    }

    private void ShowClouds()
    {
        // Groups before this index are hidden, the one at it parts, and those after it stay. With
        // game level 5 and a stored value of 1 it is 3, so groups 0 to 2 are hidden and group 3
        // parts; a negative result leaves all groups in place.
        int newest = PlayerData.Instance.GameLevel - Preferences.GetInt(saveKey, 1) - 1;
        foreach ((int index, SceneObject group) in clouds.Index())
        {
            int level = index + MainPanel.ChallengeGameLevel;
            cloudSigns[index].Text = string.Format(LocalizationData.Instance.GetText("Chal_OpensAt"), level);
            if (index == newest)
                Part(group);
            else
                group.Active = index > newest;
        }
    }
}
