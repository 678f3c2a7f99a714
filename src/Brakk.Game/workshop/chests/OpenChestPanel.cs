namespace Brakk.Game;

/// <summary>
/// Deals a chest's parts as cards that turn one after another. Parts and skill pieces are credited when it is filled, the gold
/// when it is closed. <see cref="ChestRoll"/> is the short way to it.
/// </summary>
public sealed class OpenChestPanel : GrantingPanel
{
    private const int MostInOneRow = 4;
    private const float OneRowScale = 1.35f;
    private const float SideMargin = 30;

    public readonly List<ChestCardItem> itemList = [];

    public required SceneObject continueBtn;
    public required SceneObject containerTransform;
    public required ScrollArea scrollArea;
    public required ChestPicture chest;
    public required Label titleText;
    public required float xLen, yLen;

    /// <summary>Runs once, after this view and the reward pop-up that follows it have closed.</summary>
    public Action? callback;

    private ChestRoll? contents;
    private int clickCardCount;

    public static OpenChestPanel Instance => Current<OpenChestPanel>.Required;

    private static int goldNum
    {
        get => PlayerData.Instance.playerData.OwedGold;
        set => PlayerData.Instance.playerData.OwedGold = value;
    }

    public override void Init()
    {
        Current<OpenChestPanel>.Value = this;
        base.Init();
    }

    /// <summary>Fills the view with loose contents, in a golden chest. No chest holds gems.</summary>
    public void InitData(List<int> brakkIDList, int gold, int gem, int skillindex, int skillnum) =>
        InitData(new ChestRoll(ChestType.Golden, [.. brakkIDList], gold, skillindex, skillnum));

    public void InitData(ChestRoll roll)
    {
        InitCredited(roll);
        roll.CreditAllButGold();
        goldNum = roll.Gold;

        // A moment later, when the caller has taken the chest away, one save stores that together with what it held.
        CallLater(SaveProfile, 0);
    }

    /// <summary>Fills the view with contents that the caller has credited.</summary>
    public void InitCredited(ChestRoll roll)
    {
        GrantTheRest();
        ClearItem();
        contents = roll;
        clickCardCount = 0;
        titleText.Text = ChestData.Instance.GetChestName(roll.Type);
        chest.ShowOpen(roll.Type);
        continueBtn.Active = roll.Parts.Count == 0;
        LayOutCards(roll.Parts);
    }

    public override void Show()
    {
        base.Show();
        StopRoutines();
        AudioManager.Instance.PlaySound(SoundName.GetParts);
        foreach (ChestCardItem card in itemList)
        {
            card.FlyIn(chest.Owner.Position.AsVector2());
            StartRoutine(card.PlayShowAnimation());
        }
    }

    public void AddClickCarCount()
    {
        clickCardCount++;
        if (clickCardCount == itemList.Count)
            continueBtn.Active = true;
        else
            BringIntoView(itemList[Math.Min(clickCardCount + 2, itemList.Count - 1)]);
    }

    public void CloseOnClick()
    {
        (Action? followUp, callback) = (callback, null);
        List<RewardStruct> extras = contents?.Extras ?? [];
        GrantTheRest();
        ClearItem();
        MainSceneUIControl.Instance?.Hide(PanelType.OpenChestPanel);
        RewardPanel.Present(extras, followUp);
    }

    protected override void GrantTheRest()
    {
        if (goldNum == 0)
            return;

        PlayerData.Instance.AddGold(goldNum);
        goldNum = 0;
        PlayerDataNetClient.Instance.SetPlayerInfo();
    }

    private static void SaveProfile() => PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();

    /// <summary>Column by column, centred while they fit the window; a wider grid starts at its left edge and scrolls.</summary>
    private void LayOutCards(IReadOnlyList<int> ids)
    {
        int rows = ids.Count <= MostInOneRow ? 1 : 2;
        int columns = (ids.Count + rows - 1) / rows;
        float length = Math.Max(columns * xLen + 2 * SideMargin, scrollArea.VisibleLength);
        float middle = (length - scrollArea.VisibleLength) / 2;
        scrollArea.Stop();
        scrollArea.ContentLength = length;
        Tweens.Kill(scrollArea.Content);
        scrollArea.Content.At(0, 0);
        containerTransform.Scaled(rows == 1 ? OneRowScale : 1);

        for (int i = 0; i < ids.Count; i++)
        {
            (int column, int row) = Math.DivRem(i, rows);
            int inRow = (ids.Count - row + rows - 1) / rows;
            var card = ResourcesManager.Instance.LoadUIItem(nameof(ChestCardItem))!.Require<ChestCardItem>();
            containerTransform.Attach(card).At(middle + xLen * (column - (inRow - 1) / 2f), yLen * ((rows - 1) / 2f - row));
            card.InitData(ids[i], i);
            itemList.Add(card);
        }
    }

    private void BringIntoView(ChestCardItem card)
    {
        float offset = card.Owner.X + xLen / 2 + SideMargin - scrollArea.VisibleLength / 2;
        if (offset > scrollArea.Offset && !scrollArea.IsPressed)
            scrollArea.Content.MoveXTo(-offset, 0.4f).Replacing(scrollArea);
    }

    private void ClearItem()
    {
        StopRoutines();
        foreach (ChestCardItem card in itemList)
        {
            card.DestroyData();
            card.Hidden().Owner.Destroy();
        }

        itemList.Clear();
    }
}
