/*
 * At lobby entry CheckMainSceneAllAutoShow runs the fixed checks in order, then the registered
 * ones, and stops at the first that returns true. Init has to run first, as it publishes the
 * instance and fills the fixed list. The checks act as they decide: they deliver products, save
 * the profile or open panels, so one that is not reached has no effect.
 */
namespace Brakk.Game;

/// <summary>Decides which screen, if any, opens by itself at lobby entry. A check is true if it ends the chain.</summary>
public sealed class PanelAutoShowManager : Component
{
    private const float OfferInterval = 120;
    private const int ChallengeGameLevel = 2;

    private readonly Queue<Func<bool>> checkToShowQueue = [];
    private readonly int[] benefitShopIndexList = [1, 2, 3, 4];
    private readonly int[] giftShopIndexList = [5, 6, 7, 8];
    private List<Func<bool>> mainSceneFirstCheckToShowList = [];
    /// <summary>
    /// Shared by both kinds of offer, so a benefit offer also holds back a gift offer. Null until
    /// the first offer is shown.
    /// </summary>
    private double? lastShowBenefitTime;

    public static PanelAutoShowManager? Instance => Current<PanelAutoShowManager>.Value;

    public void Init()
    {
        Current<PanelAutoShowManager>.Value = this;
        // The order is the priority. The tutorial blocks everything after it, owed purchases come
        // before promotions, and offers come last; a promotion is therefore not even looked for
        // while one of the four tutorial flags is unset.
        mainSceneFirstCheckToShowList =
        [
            CheckIsShowNewPlayerGuide, CheckUnfinishPayOrder, CheckCallbackPayOrder, CheckUpgradeGameLevel, CheckChallengeGuide,
            CheckBenefitAutoShow, CheckGiftAutoShow,
        ];
    }

    /// <summary>Adds a check for the next lobby entry only. It runs if no fixed check opens a screen.</summary>
    public void RegisterAutoShow(Func<bool> action) => checkToShowQueue.Enqueue(action);

    public void CheckMainSceneAllAutoShow()
    {
        bool isDone = mainSceneFirstCheckToShowList.Exists(check => check());
        while (!isDone && checkToShowQueue.TryDequeue(out Func<bool>? check))
            isDone = check();
        // Checks left over after one has opened a screen are dropped, not kept for the next entry.
        checkToShowQueue.Clear();
    }

    /// <summary>Nothing opens by itself after a battle.</summary>
    public void CheckGameSceneEndAllAutoShow(bool iswin)
    {
    }

    /// <summary>Keeps the lobby free for the beginner's tutorial.</summary>
    public bool CheckIsShowNewPlayerGuide() => PlayerData.Instance.GuideData is not
    { mainPanelFirstGuide: true, chestBoxGuide: true, configurePanelGuide: true, gameSceneStartGameGuide: true };

    /// <summary>
    /// Delivers one product and ends the chain, so anything else owed waits for a later lobby
    /// entry.
    /// </summary>
    public bool CheckUnfinishPayOrder()
    {
        if (PaymentLedger.Instance.OwedInQueue is not { } product)
            return false;
        Log.Info("Loading finish CheckUnfinishPayOrder:" + KeyValueToolData.Instance.GetString(PaymentLedger.QueueKey, ""));
        FinishOrderByName(product);
        return true;
    }

    /// <summary>
    /// Reached only when the queue owes nothing, since a queued product ends the chain first.
    /// </summary>
    public bool CheckCallbackPayOrder()
    {
        if (PaymentLedger.Instance.OwedMark is not { } product)
            return false;
        FinishOrderByName(product);
        return true;
    }

    public bool CheckUpgradeGameLevel()
    {
        bool isPromoted = PlayerData.Instance.CheckGameLevelByScore();
        PlayerData.Instance.SaveData();
        // An owed chest brings the panel up again even when this entry brought no new promotion.
        if (!isPromoted && !GameLevelPanel.OwesChest)
            return false;
        PlayerDataNetClient.Instance.SetPlayerInfo();
        PlayerDataNetClient.Instance.SetLeagueGameData();
        MainSceneUIControl.Instance?.Show(PanelType.GameLevelPanel);
        return true;
    }

    public bool CheckChallengeGuide()
    {
        // The flag is set only when GuideEvent starts the challenge fight, so until then this
        // check ends the chain at each entry that reaches it.
        if (PlayerData.Instance is not { GameLevel: >= ChallengeGameLevel, GuideData.challengeGameEnterGuide: false })
            return false;
        GuidePanel.Instance?.ShowGuideBuyId(GuideStep.Challenge);
        return true;
    }

    public bool CheckBenefitAutoShow() =>
        BuildSetting.Instance.IsBenefitAutoShow && Offer(benefitShopIndexList, BenefitPanel.Instance);

    public bool CheckGiftAutoShow() => BuildSetting.Instance.IsGiftAutoShow && Offer(giftShopIndexList, GiftPanel.Instance);

    /// <summary>Credits one bought product and shows what it gave.</summary>
    public void FinishOrderByName(string productName) => ProductDelivery.Deliver(productName, Checkout.Recovery);

    /// <summary>
    /// A row whose pay index is 0 or less counts as not on offer, as does one already bought.
    /// </summary>
    private static bool IsStillOnOffer(int row) =>
        ShopData.Instance.GetPayIndex(row) is > 0 and var payIndex && !PlayerData.Instance.CheckPayIndexIsAlreadBuy(payIndex);

    private bool Offer(int[] rows, OfferPanel? panel)
    {
        int[] unbought = [.. rows.Where(IsStillOnOffer)];
        // With no earlier offer the difference is null and the comparison false, so the first
        // offer passes. After one at 300, an entry at 420 is still refused and one at 421 passes.
        if (panel is null || unbought.Length == 0 || Time.Now - lastShowBenefitTime <= OfferInterval)
            return false;
        panel.SetData(Rng.Game.Pick(unbought));
        MainSceneUIControl.Instance?.Show(panel.selfPanelType);
        lastShowBenefitTime = Time.Now;
        return true;
    }
}
