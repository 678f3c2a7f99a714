/*
 * Runs the dialog for one chest slot. InitData picks one of three cases from the player's
 * ChestOpeningIndex: this slot is opening, no slot is, or another one is. Each case shows its own
 * button, with a video button beside it where allowed. While this chest runs, OnFrame keeps the
 * time, the bar and the gem price current. Paying, or a video that ends the wait, rolls the
 * contents through ChestRoll before the slot is marked open and the profile uploaded. The callers
 * in the dialog share chestIndex and chestData, so InitData has to come before any button is used.
 */
namespace Brakk.Game;

/// <summary>
/// The dialog of a locked or opening chest: start its wait, shorten it by a video, or pay gems to be done with it.
/// </summary>
public sealed class ChestUnLockPanel : BasePanel
{
    /// <summary>
    /// With the rounding up in PriceOf, 1 to 480 seconds cost one gem, 481 cost two, and 0 cost
    /// nothing.
    /// </summary>
    private const int SecondsPerGem = 8 * 60;
    private const int VideoCutMinutes = 30;
    private const float PairedButtonX = 160;
    private const float DoubleClickSeconds = 0.5f;
    private const string ChestTypeKey = "宝箱类型";

    public required Label titileText;
    public required ChestPicture chest;
    public required Label descText;
    public required Label dropCountText;
    public required Label leftTimeText;
    public required Label openCostText;
    public required Label openTimingCostText;
    public required Label gameLevelText;
    public required ProgressBarNoMask progress;
    public required SceneObject unLockBtnGO, openBtnGO, openNowBtnGO, reduceTimeBtnGO, upGradeBtnGO;

    /// <summary>
    /// Started by InitData for the opening slot alone; OnFrame reads it.
    /// </summary>
    private readonly ChestCountdown countdown = new();
    private int chestIndex;
    private ChestObjParam chestData = new();
    private int openCostGemCount;

    /// <summary>Null until the countdown has priced this chest.</summary>
    private int? openTimingCostGemCount;

    /// <summary>"Open now" takes the place of "Unlock", and a double click on that must not spend gems.</summary>
    private double takesGemsFrom;

    /// <summary>
    /// Set while a video is under way, so that a second tap asks for no second one. InitData leaves
    /// both flags as they are; the video's callbacks clear them.
    /// </summary>
    private bool isAdReduceTime;
    private bool isAdUpgradeChestBox;

    public static ChestUnLockPanel Instance => Current<ChestUnLockPanel>.Required;

    private static PlayerData Player => PlayerData.Instance;

    /// <summary>
    /// Asks GetOpenTime on every read, so a month card counts as soon as the player data shows it.
    /// </summary>
    private int OpenSeconds => ChestData.Instance.GetOpenTime(chestData.ChestType) * 60;

    /// <summary>A gem for every eight minutes begun.</summary>
    public static int PriceOf(int seconds) => (seconds + SecondsPerGem - 1) / SecondsPerGem;

    /// <summary>
    /// Instance can be read once this has run.
    /// </summary>
    public override void Init()
    {
        Current<ChestUnLockPanel>.Value = this;
        base.Init();
        ProfileReload.Subscribe(this, FollowNewRecord);
    }

    public override void Show()
    {
        base.Show();
        AudioManager.Instance.PlaySound(SoundName.menu_chain);
    }

    public override void Hide()
    {
        base.Hide();
        CollectInfoEvent.SendAdvertisement(AdType.TreasureEnd);
    }

    /// <summary>
    /// Call this before showing the dialog, and again whenever the slot's state changes. It first
    /// stops the countdown and forgets the old price, so that OpenTimingOnClick ignores taps until
    /// OnFrame has priced the new chest.
    /// </summary>
    public void InitData(int chestIndex, ChestObjParam chestData)
    {
        (this.chestIndex, this.chestData) = (chestIndex, chestData);
        (countdown.isUpdateTime, openTimingCostGemCount) = (false, null);
        ShowContents(chestData.ChestType);
        progress.Value = 0;
        // A stamp below zero is ChestObjParam.Never: this chest has not been upgraded yet.
        SceneObject? upgrade = chestData.LastUpgradeChestBoxTimeStamp < 0 ? upGradeBtnGO : null;
        if (Player.ChestOpeningIndex == chestIndex)
        {
            leftTimeText.Text = openTimingCostText.Text = "…";
            // The reply comes later. If the dialog has turned to another record by then, the
            // comparison fails and the late reply does not set that one's countdown running.
            countdown.Start(chestData, () => this.chestData == chestData);
            Offer(openNowBtnGO, reduceTimeBtnGO);
        }
        else if (Player.ChestOpeningIndex == ChestDataParam.NoneOpening)
        {
            leftTimeText.Text = Util.SecondsToTimeChineseLong(OpenSeconds);
            Offer(unLockBtnGO, upgrade);
        }
        else
        {
            leftTimeText.Text = LocalizationData.Instance.GetText("Chest_Unlocking");
            // The wait of this chest has not begun, so the price covers its full length: 60
            // minutes are 3600 seconds, or 7.5 steps of 480, and cost 8 gems.
            openCostGemCount = PriceOf(OpenSeconds);
            openCostText.Text = $"{openCostGemCount}";
            Offer(openBtnGO, upgrade);
        }
    }

    public void UnLockOnClick()
    {
        // An upgrade now would wipe the start time that is on its way.
        unLockBtnGO.Active = upGradeBtnGO.Active = false;
        takesGemsFrom = Time.Now + DoubleClickSeconds;
        Player.UnLockChestBox(chestIndex, () =>
        {
            ChestArea.Instance?.RefreshChestBox();
            // InitData reads ChestOpeningIndex afresh, which swaps the buttons once this slot is
            // the opening one. Both arguments are the fields as they stand when the callback runs,
            // not as they stood at the tap.
            if (IsRunning)
                InitData(chestIndex, chestData);
            PlayerDataNetClient.Instance.SetChestData();
        });
    }

    public void OpenOnClick() => OpenForGems(openCostGemCount);

    public void OpenTimingOnClick()
    {
        // Two guards: no price yet means no purchase, and neither does a tap within half a second
        // of "Unlock".
        if (openTimingCostGemCount is { } price && Time.Now >= takesGemsFrom)
            OpenForGems(price);
    }

    public void ReduceTimeOnClick()
    {
        if (isAdReduceTime)
            return;

        isAdReduceTime = true;
        ADInterface.Instance.ShowReduceChestTimeAd(AdvertiseCallBack, ADFailCallBack);
        CollectInfoEvent.SendEvent(EventType.ADReduceChestTimeOnClick, ChestTypeKey, $"{chestData.ChestType}");
    }

    public void UpgradeChestBoxOnClick()
    {
        if (isAdUpgradeChestBox)
            return;

        isAdUpgradeChestBox = true;
        ADInterface.Instance.ShowUpgradeChestAd(UpgradeChestBoxCallBack, ADFailCallBack);
        CollectInfoEvent.SendEvent(EventType.ADUpgradeChestOnClick, ChestTypeKey, $"{chestData.ChestType}");
    }

    public void CloseOnClick() => HideAndRefresh();

    public void HideAndRefresh()
    {
        Close();
        ChestArea.Instance?.RefreshChestBox();
    }

    protected override void OnFrame()
    {
        // Without a step of the countdown the texts, the bar and the price stay as they are.
        if (!countdown.Advance())
            return;

        int left = countdown.SecondsLeft;
        leftTimeText.Text = Util.SecondsToTimeChineseLong(left);
        // The cast keeps the fraction, which integer division would drop: 900 of 3600 seconds left
        // fill the bar to 0.75.
        progress.Value = 1 - (float)left / OpenSeconds;
        openTimingCostGemCount = PriceOf(left);
        openTimingCostText.Text = $"{openTimingCostGemCount}";
    }

    protected override void OnPause(bool paused)
    {
        // Asks for the server's time again on return, since the wait goes by that clock and not by
        // frames.
        if (!paused)
            countdown.GetServerTime();
    }

    private void ShowContents(ChestType type)
    {
        var chests = ChestData.Instance;
        titileText.Text = chests.GetChestName(type);
        chest.Show(type);
        descText.Text = chests.GetDesc(type);
        dropCountText.Text = $"{chests.GetDropObjNum(type)}";
        string league = LeagueLevelData.Instance.GetLevelName(chestData.ChestGameLevel);
        gameLevelText.Text = $"{LocalizationData.Instance.GetText("Wanted_GameLv")} {league}";
    }

    /// <summary>Shows one button and, where videos are on offer, a video's to its left.</summary>
    private void Offer(SceneObject main, SceneObject? video)
    {
        if (BuildSetting.Instance.IsAdFreeReturn)
            video = null;
        // Sets all five, so no button of the previous case stays behind. A null video matches none
        // of them.
        foreach (SceneObject button in (SceneObject[])[unLockBtnGO, openBtnGO, openNowBtnGO, reduceTimeBtnGO, upGradeBtnGO])
            button.Active = button == main || button == video;
        // A lone button stands in the middle; a pair stands at 160 and -160.
        main.X = video is null ? 0 : PairedButtonX;
        video?.X = -PairedButtonX;
    }

    /// <summary>
    /// Takes the price last shown. With too few gems nothing is spent or opened, and the player is
    /// led to the gem tips instead.
    /// </summary>
    private void OpenForGems(int price)
    {
        if (Player.Gem < price)
        {
            Log.Info("Gem NoT Enough");
            Close();
            GoldGemTipsPanel.Instance?.SetTipsType(GoldGemTipsPanel.TipsType.Gem, true);
            MainSceneUIControl.Instance?.Show(PanelType.GoldGemTipsPanel);
            return;
        }

        Player.Gem -= price;
        Log.Info("Open Chest");
        // Rolls while chestData still describes the closed chest, as the roll needs its type and
        // league level.
        ShowOpenChestPanel();
        Player.SetChestBoxOpen(chestIndex);
        // ShowOpenChestPanel has uploaded too, but before the slot was marked open; this upload
        // carries the opened slot.
        RefreshAndUpload();
    }

    private void ShowOpenChestPanel()
    {
        Close();
        ChestRoll.Open(chestData.ChestType, chestData.ChestGameLevel, reportedLevel: chestData.ChestGameLevel);
        PlayerDataNetClient.Instance.SetChestData();
    }

    private void AdvertiseCallBack()
    {
        isAdReduceTime = false;

        // A reconnect during the video can have brought back a chest that is not under way.
        if (chestData.ChestState is not (ChestState.Opening or ChestState.CanGet))
        {
            HideAndRefresh();
            return;
        }

        Player.ReduceChestOpenTime(chestIndex, -VideoCutMinutes);
        // Tested after the cut, because FinishTimeOf reads the start stamp anew. The cast drops
        // fractions: 10 seconds past the end opens the chest, while half a second past gives 0 and
        // just closes the dialog.
        if ((long)(ChestCountdown.FinishTimeOf(chestData) - Util.NowForServerStamps).TotalSeconds < 0)
        {
            ShowOpenChestPanel();
            Player.SetChestBoxOpen(chestIndex);
        }
        else
        {
            Close();
        }

        RefreshAndUpload();
    }

    private void UpgradeChestBoxCallBack()
    {
        isAdUpgradeChestBox = false;
        Player.UpgradeChestBox(chestIndex);
        // The slots are redrawn first, so the effect plays over the upgraded chest.
        HideAndRefresh();
        ChestArea.Instance?.PlayUpgradeEffect(chestIndex);
    }

    private void ADFailCallBack()
    {
        // Both kinds of video fail through here, so both flags are cleared.
        isAdReduceTime = isAdUpgradeChestBox = false;
        Close();
    }

    private void FollowNewRecord()
    {
        // Replaced even while the dialog is hidden, since a video's callback may still come and
        // must work on the profile's present record.
        chestData = Player.GetChestData()[chestIndex];
        if (!Owner.Active)
            return;

        // Other states have nothing to offer here. During a time-cutting video the dialog is left
        // open, and AdvertiseCallBack settles what becomes of it.
        if (chestData.ChestState is ChestState.UnOpen or ChestState.Opening)
            InitData(chestIndex, chestData);
        else if (!isAdReduceTime)
            Close();
    }

    private static void RefreshAndUpload()
    {
        ChestArea.Instance?.RefreshChestBox();
        PlayerDataNetClient.Instance.SetChestData();
    }

    private void Close()
    {
        // Callbacks can arrive when the dialog is already gone; then there is nothing to hide.
        if (Owner.Active)
            MainSceneUIControl.Instance?.Hide(PanelType.ChestUnLockPanel);
    }
}
