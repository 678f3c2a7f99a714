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

    /// <summary>Where the arrows of a strip that scrolls stand, beside its window of whole columns.</summary>
    public const float ArrowX = Screen.Width / 2 - 48;

    /// <summary>Half an arrow and a little air.</summary>
    private const float ArrowRoom = 42;

    public readonly List<ChestCardItem> itemList = [];

    public required SceneObject continueBtn;
    public required SceneObject containerTransform;
    public required ScrollArea scrollArea;
    public required ColumnStrip strip;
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

    /// <summary>
    /// Column by column, centred while they fit the window. A wider grid is shown through a window of as many whole columns as
    /// leave room for the arrows, starts at its left edge and scrolls by whole columns.
    /// </summary>
    private void LayOutCards(IReadOnlyList<int> ids)
    {
        int rows = ids.Count <= MostInOneRow ? 1 : 2;
        int columns = (ids.Count + rows - 1) / rows;
        bool scrolls = columns * xLen + 2 * SideMargin > Screen.Width;
        float window = scrolls ? Math.Max(1, MathF.Floor(2 * (ArrowX - ArrowRoom) / xLen)) * xLen : Screen.Width;
        float height = scrollArea.Owner.Clip?.Height ?? Screen.Height;
        scrollArea.Owner.Clip = Rect.Around(Vector2.Zero, new Vector2(window, height));
        (scrollArea.VisibleLength, scrollArea.ContentLength) = (window, scrolls ? columns * xLen : window);
        strip.Pitch = xLen;
        strip.Reset();
        containerTransform.Scaled(rows == 1 ? OneRowScale : 1);

        for (int i = 0; i < ids.Count; i++)
        {
            (int column, int row) = Math.DivRem(i, rows);
            int inRow = (ids.Count - row + rows - 1) / rows;
            float x = scrolls ? xLen * (column + 0.5f) - window / 2 : xLen * (column - (inRow - 1) / 2f);
            var card = ResourcesManager.Instance.LoadUIItem(nameof(ChestCardItem))!.Require<ChestCardItem>();
            containerTransform.Attach(card).At(x, yLen * ((rows - 1) / 2f - row));
            card.InitData(ids[i], i);
            itemList.Add(card);
        }
        Util.ShareSmallestFontSize(itemList.Select(card => card.face.Card.Name));
    }

    private void BringIntoView(ChestCardItem card)
    {
        float offset = card.Owner.X + xLen / 2 - scrollArea.VisibleLength / 2;
        if (offset > scrollArea.Offset && !scrollArea.IsPressed)
            strip.TurnTo(offset);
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
