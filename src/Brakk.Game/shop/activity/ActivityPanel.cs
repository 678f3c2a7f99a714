/*
 * Lays the active pages side by side in a scroll area and keeps the page index, the scroll
 * position, the dots and the arrows in step. Init picks and places the pages. After that, arrow
 * taps and swipes ask the dots for the next index and pass it to TurnTo, which stores it and has
 * MoveContainer tween the scroll. That tween runs under one id, so a press can kill it and leave
 * the scroll to the finger. Offers and rankings hide the carousel before they open another panel.
 */
namespace Brakk.Game;

/// <summary>The carousel of offers, rankings and the weather. Its pages are chosen once for each lobby.</summary>
public sealed class ActivityPanel : BasePanel
{
    private const string TurnId = "ActivityPanelOnRelease";
    private const float TurnSeconds = 0.2f, SwipeDistance = 100, SwipeSpeed = 1500;

    public required ScrollArea scrollArea;
    public required PagePoint pagePoint;
    public required WeatherArea weatherArea;
    public required SceneObject toLeft, toRight, firstPayHasBuyGO, springHasBuyGO;
    public required SceneObject newPlayerActivity, firstPayActivity, dayRankActivity, weekRankActivity, weatherActivity;

    /// <summary>
    /// Where and when the last press began; OnRelease measures the swipe against both.
    /// </summary>
    private float downPosX;
    private double downTime;

    public static ActivityPanel? Instance => Current<ActivityPanel>.Value;

    public int activityCount { get; private set; }

    public int pageIndex { get; private set; }

    private static ShopGiftJsonDataParam Record => PlayerData.Instance.playerData.ShopGiftData;

    public override void Init()
    {
        base.Init();
        weatherArea.Init();
        newPlayerActivity.Active = BuildSetting.Instance.IsShowNewPlayerActivity && !Record.isBuyNewPlayerGift;
        firstPayActivity.Active = BuildSetting.Instance.IsShowFirstPayActivity && !Record.isShopFirstPay;
        SceneObject[] pages = [newPlayerActivity, firstPayActivity, dayRankActivity, weekRankActivity, weatherActivity];
        // Only active pages take a slot. With the new player offer hidden and the first payment
        // offer shown, the latter lands at 0 and the next active page one screen width further on.
        activityCount = 0;
        foreach (SceneObject page in pages.Where(page => page.Active))
            page.X = activityCount++ * Screen.Width;

        // Removing a handler that isn't there does nothing, so this pair leaves one subscription
        // however often Init runs. With two, a single swipe would turn two pages.
        scrollArea.Pressed -= OnDown;
        scrollArea.Pressed += OnDown;
        scrollArea.Released -= OnRelease;
        scrollArea.Released += OnRelease;
        scrollArea.ContentLength = activityCount * Screen.Width;
        pagePoint.Init(activityCount, pageIndex, firstInit: true);
        ShowArrows();
    }

    public override void Show()
    {
        base.Show();
        weatherArea.Init();
        // Pages are picked in Init, so an offer bought since then keeps its page and is marked as
        // bought here.
        firstPayHasBuyGO.Active = Record.isShopFirstPay;
        springHasBuyGO.Active = Record.isBuyNewPlayerGift;
    }

    public void SetShowWeather()
    {
        // The weather comes last in Init's list, hence the last index. TurnTo doesn't move the
        // dots' marker, so it is moved here first.
        pagePoint.Init(activityCount, activityCount - 1, firstInit: false);
        TurnTo(activityCount - 1);
    }

    public void MoveContainer(bool isChangePage)
    {
        // The scroll value runs from 0 on the first page to 1 on the last: index 2 of 5 pages
        // gives 2 / 4 = 0.5.
        float value = (float)pageIndex / (activityCount - 1);
        this.TweenFloat(scrollArea.Value, value, TurnSeconds, now => scrollArea.Value = now).Replacing(TurnId);
        if (!isChangePage)
            return;
        ShowArrows();
        AudioManager.Instance.PlaySound(SoundName.SkillCut);
    }

    /// <summary>
    /// The marker moves first and its index becomes the page's, which keeps the two equal.
    /// PagePoint would wrap at the ends, but ShowArrows hides the arrow there and OnRelease checks
    /// the bounds.
    /// </summary>
    public void ToLeftOnClick() => TurnTo(pagePoint.PrePage());

    public void ToRightOnClick() => TurnTo(pagePoint.NextPage());

    public void OnCloseClick() => MainSceneUIControl.Instance?.Hide(PanelType.ActivityPanel);

    public void FirstPayOnClick()
    {
        if (Record.isShopFirstPay)
            return;
        OnCloseClick();
        MainSceneUIControl.Instance?.Show(PanelType.ShopPanel);
        ShopPanel.Instance?.GemOnClick();
    }

    public void NewPlayerGiftOnClick()
    {
        if (Record.isBuyNewPlayerGift)
            return;
        OnCloseClick();
        ShopSecondSurePanel.Ask(PayData.NewPlayerGiftIndex, PayCallBack, LocalizationData.Instance.GetText("Activity_OnlyOnce"));
    }

    public void DailyRankOnClick() => OpenRanking(0);

    public void WeeklyRankOnClick() => OpenRanking(1);

    public void PayCallBack(string result)
    {
        if (result == PayBuildPayManage.Success)
            ProductDelivery.Deliver(PayData.NewPlayerGiftIndex, Checkout.Offer);
    }

    protected override void OnCreate() => Current<ActivityPanel>.Value = this;

    private void OpenRanking(int tab)
    {
        OnCloseClick();
        MainSceneUIControl.Instance?.Show(PanelType.RankPanel);
        RankPanel.Instance?.ShowTabByIndex(tab);
    }

    private void OnDown(ScrollArea area)
    {
        Tweens.Kill(TurnId);
        (downPosX, downTime) = (area.TouchPoint.X, Time.Now);
    }

    private void OnRelease(ScrollArea area)
    {
        float dx = area.TouchPoint.X - downPosX;
        // Either a long drag or a fast one counts. In 0.03 seconds more than 45 units are enough,
        // while at 0.1 seconds the speed test asks for 150 and the distance of 100 decides.
        bool isSwipe = Math.Abs(dx) > SwipeDistance || Math.Abs(dx) > SwipeSpeed * (Time.Now - downTime);
        // A drag to the left brings in the next page. A short drag, or one past either end, slides
        // back to the current page without a sound.
        if (isSwipe && dx < 0 && pageIndex < activityCount - 1)
            ToRightOnClick();
        else if (isSwipe && dx > 0 && pageIndex > 0)
            ToLeftOnClick();
        else
            MoveContainer(isChangePage: false);
    }

    private void TurnTo(int page)
    {
        pageIndex = page;
        MoveContainer(isChangePage: true);
    }

    private void ShowArrows()
    {
        toLeft.Active = pageIndex > 0;
        toRight.Active = pageIndex < activityCount - 1;
    }
}
