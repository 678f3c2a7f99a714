namespace Brakk.Game;

/// <summary>One of the player's islands at work: its yield, the time it has left, and the speed-up that a video buys.</summary>
public sealed class ChallengeProductPanel : BasePanel
{
    private const string UnknownTime = "..............";
    private const int FramesPerText = 8;

    public required Label resetTimeText;
    public required Label resetDesc;
    public required Label productDesc;
    public required Label monthCardAddText;
    public required Sprite productType;
    public required Sprite islandSprite;
    public required SceneObject speedupBtn;
    public required SceneObject speedupState;

    public IslandItemData? selfData;
    public DateTime finishTime;

    /// <summary>The server's clock in Unix seconds, carried on by the frames.</summary>
    public double curSecond;

    public bool isUpdateTime;

    private int updateTimeFrameCount;

    /// <summary>From the video's start to the server's answer. The screen does not close under either.</summary>
    private bool isBuying;

    public static ChallengeProductPanel? Instance => Current<ChallengeProductPanel>.Value;

    /// <summary>The island on show as the latest list has it; null once this occupation is over.</summary>
    private IslandItemData? Latest =>
        selfData is not null && ChallengeGameData.Instance.GetIslandItemDataById(selfData.islandId) is { isOccupy: true } island
            ? island
            : null;

    public override void Init()
    {
        base.Init();
        Current<ChallengeProductPanel>.Value = this;
    }

    public void SetData(IslandItemData data)
    {
        selfData = data;
        ShowSpeedup();
        islandSprite.Name = ChallengePanel.Instance?.islandList.FindLast(item => item.islandId == data.islandId)?.islandSprite.Name ?? "";
        productType.Name = IslandGoods.Icon(data.productType);
        productDesc.Text = IslandGoods.Describe("Chal_IslandInfo2", IslandGoods.PerHour(data), data.productType);
        monthCardAddText.SetActive(IslandGoods.HasMonthCard);
        SetTime();
    }

    public void SetTime()
    {
        if (selfData is null)
            return;

        (resetTimeText.Text, finishTime, isUpdateTime) = (UnknownTime, selfData.PlannedEnd, false);
        UserInfoNetClient.Instance?.GetTimeStamp(now => (curSecond, isUpdateTime) = (now, true));
    }

    public void UpdateTime()
    {
        curSecond += Time.Delta;
        if (!isUpdateTime || ++updateTimeFrameCount % FramesPerText != 0)
            return;

        double remaining = (finishTime - Util.TimeStamp2DateTime(curSecond)).TotalSeconds;
        resetTimeText.Text = Util.SecondsToTimeChineseLong(Math.Max(0, (int)remaining));
        if (remaining < 0 && !isBuying)
        {
            isUpdateTime = false;
            CheckTimeFinish();
        }
    }

    public void CheckTimeFinish()
    {
        CloseOnClick();
        ChallengeGameData.Instance.CheckAndResetAllIsland();
    }

    public void CloseIfIslandIsGone()
    {
        if (Owner.Active && !isBuying && Latest is null)
            CloseOnClick();
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.ChallengeProductPanel);

    public void GetProductSpeedupOnClick()
    {
        if (selfData is not { islandId: int islandId })
            return;

        (speedupBtn.Active, isBuying) = (false, true);
        ADInterface.Instance.ShowChallengeProductSpeedupAd(() => BuySpeedup(islandId), EndPurchase);
    }

    // An answer that was lost with the connection will never end the purchase.
    protected override void OnCreate() => ProfileReload.Subscribe(this, () =>
    {
        if (Owner.Active && !ADInterface.IsVideoPending)
            Reload();
    });

    protected override void OnFrame() => UpdateTime();

    protected override void OnPause(bool paused)
    {
        if (!paused)
            SetTime();
    }

    private void ShowSpeedup()
    {
        speedupState.Active = selfData?.isProductSpeedup == true;
        speedupBtn.Active = !speedupState.Active && !BuildSetting.Instance.IsAdFreeReturn;
    }

    private void BuySpeedup(int islandId)
    {
        WaitPanel.Instance?.Show();

        // A refusal may mean that the island is gone, so the list is fetched either way.
        ChallengeGameNetClient.Instance.SetIslandProductSpeedup(islandId, Reload, Reload);
    }

    private void Reload()
    {
        ChallengeGameData.Instance.GetIslandData(_ => Finish(), Finish);

        void Finish()
        {
            if (!IsAlive)
                return;

            WaitPanel.Instance?.Hide(true);
            EndPurchase();
            if (Latest is { } island)
                SetData(island);
            ChallengePanel.Instance?.ResetData();
        }
    }

    private void EndPurchase()
    {
        isBuying = false;
        ShowSpeedup();
    }
}
