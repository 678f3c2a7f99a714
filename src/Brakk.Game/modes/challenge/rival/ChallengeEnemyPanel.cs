/*
 * Shows the rival who holds an island, and starts the fight or exchanges the rival. SetEnemyData
 * shows the prize and price at once and asks the server for the rival's profile; the answer passes
 * through GetPlayerServerDataCallBack to SetEnemyInfo, which ends the wait. A missing profile
 * leads by way of ReplaceMissingRival and TakeReplacement back to SetEnemyData with another rival.
 * Answers may come late, so each step checks that its island or rival is still the one on show.
 */
namespace Brakk.Game;

/// <summary>An island's defender and its prize. From here the player attacks, or watches a video for another rival.</summary>
public sealed class ChallengeEnemyPanel : BasePanel
{
    /// <summary>How many rivals in a row are exchanged for want of a profile, lest a failing server be asked without end.</summary>
    private const int MostReplacements = 3;

    public required SceneObject waiting;
    public required SceneObject bottomBtn;
    public required SceneObject startBtn;
    public required SceneObject enemyContainer;
    public required SceneObject changeEnemyBtn;
    public required SceneObject productObj;
    public required ChallengeEnemyInfo enemyInfo;
    public required Sprite islandSprite;
    public required Sprite productType;
    public required Label productDesc;
    public required Label productHours;
    public required Label challengeCostGoldText;

    public IslandItemData? islandData;
    public PlayerServerData? enemyServerData;
    public IslandPlacementItem islandPlacementItem = new();
    /// <summary>
    /// The highest value stands for no price known yet, so that no ordinary amount of strength is
    /// enough.
    /// </summary>
    public int challengeCostStrength = int.MaxValue;

    /// <summary>
    /// Goes back to 0 in Show, so the limit holds for one opening of the panel.
    /// </summary>
    private int replacements;

    public static ChallengeEnemyPanel? Instance => Current<ChallengeEnemyPanel>.Value;

    /// <summary>
    /// Looked up anew at each use, so it follows islandData. Null, for want of an island or of its
    /// record, hides the prize and the start button and blocks the attack.
    /// </summary>
    private IslandInfoData.InfoItemParam? Roll => islandData is null ? null : IslandInfoData.Instance.GetInfoById(islandData.islandId);

    public override void Init()
    {
        base.Init();
        Current<ChallengeEnemyPanel>.Value = this;
    }

    public override void Show()
    {
        base.Show();
        replacements = 0;
        changeEnemyBtn.Active = !BuildSetting.Instance.IsAdFreeReturn;
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.ChallengeEnemyPanel);

    /// <summary>A rival who is on show already is not loaded again, whichever of their islands this is.</summary>
    public void SetEnemyData(IslandItemData data, IslandPlacementItem islandplacement)
    {
        // Has to be worked out before the next line replaces islandData, or the rival would be
        // compared with himself. A null enemyServerData means that the profile is still on its way
        // or has failed, so the same rival is then loaded again.
        bool isLoaded = islandData?.userId == data.userId && enemyServerData is not null;
        (islandData, islandPlacementItem) = (data, islandplacement);
        if (!isLoaded)
            LoadRival(data.userId);
        SetProductInfo();
    }

    public void SetProductInfo()
    {
        islandSprite.Name = islandPlacementItem.spriteName;
        // The price depends on the type of the island, not on the rival, and so it is known before
        // the profile arrives.
        challengeCostStrength = PropertyTool.Instance.GetChallengeCostStrength(islandPlacementItem.islandType);
        challengeCostGoldText.Text = $"{challengeCostStrength}";
        productObj.Active = startBtn.Active = Roll is not null;
        if (Roll is not { } roll)
            return;

        productType.Name = IslandGoods.Icon(roll.Kind());
        productDesc.Text = IslandGoods.Describe("Chal_IslandInfo", roll.rate, roll.Kind());
        productHours.Text = string.Format(LocalizationData.Instance.GetText("Chal_Hours"), roll.resetHour);
    }

    /// <summary>
    /// Empty text means that the server has no profile, and another rival is sought. Text that
    /// cannot be read is passed on as null, which SetEnemyInfo treats as a failure.
    /// </summary>
    public void GetPlayerServerDataCallBack(string datastr)
    {
        if (datastr.Length > 0)
            SetEnemyInfo(Json.TryRead(datastr, out PlayerServerData? profile) ? profile : null);
        else
            ReplaceMissingRival();
    }

    public void SetEnemyInfo(PlayerServerData? serverdata)
    {
        // Init refuses a null or unusable profile, or a ship that cannot be built. Clearing the
        // fields then keeps StartChallengeOnClick from going ahead, and makes the next
        // SetEnemyData load afresh.
        if (!enemyInfo.Init(serverdata))
        {
            (islandData, enemyServerData, challengeCostStrength) = (null, null, int.MaxValue);
            return;
        }

        enemyServerData = serverdata;
        ShowLoading(false);
    }

    public void ChangeEnemyOnClick()
    {
        // The id is copied now, since islandData may have changed by the time the video is over.
        if (islandData is not { islandId: int islandId })
            return;

        ADInterface.Instance.ShowChangeEnemyAd(Change, null);

        void Change()
        {
            WaitPanel.Instance?.Show();
            ChallengeGameData.Instance.GetRefreshRivalData(islandId, ShowChange, EndWait);
        }

        void ShowChange(IslandItemData rival)
        {
            TakeReplacement(rival, islandPlacementItem);
            EndWait();
        }

        static void EndWait() => WaitPanel.Instance?.Hide(true);
    }

    public void StartChallengeOnClick()
    {
        if (enemyServerData is null || islandData is null || Roll is null)
            return;

        var player = PlayerData.Instance;
        // Strength equal to the price is enough: 8 against a price of 8 leaves 0, while 7 closes
        // this panel and opens the tips on strength instead.
        if (player.Strength < challengeCostStrength)
        {
            CloseOnClick();
            GoldGemTipsPanel.Instance?.SetTipsType(GoldGemTipsPanel.TipsType.Strength, false);
            MainSceneUIControl.Instance?.Show(PanelType.GoldGemTipsPanel);
            return;
        }

        // The price is taken and saved before the fight begins, so it is spent whatever the
        // outcome.
        player.Strength -= challengeCostStrength;
        player.SaveData();
        PlayerDataNetClient.Instance.SetPlayerInfo();
        WaitPanel.Instance?.Show();
        // Must come before the scene changes: the result screens read the island and its placement
        // from ChallengeGameData, not from this panel.
        ChallengeGameData.Instance.SetEnemyData(enemyServerData, islandData, islandPlacementItem);
        player.GameMode = GameMode.ChallengeGame;
        PublicSceneObj.Instance?.LoadScene(SceneType.GameScene);
        PanelAutoShowManager.Instance?.RegisterAutoShow(ReopenMap);
        QuickGameData.Instance.StatisticCompont();
    }

    /// <summary>
    /// Static, so that registering it does not tie the manager to this panel, whose scene is being
    /// left.
    /// </summary>
    private static bool ReopenMap()
    {
        MainSceneUIControl.Instance?.Show(PanelType.ChallengePanel);
        return true;
    }

    /// <summary>
    /// The wait sign and the rival with his buttons are shown by turns, so there is nothing to
    /// press before a profile is in.
    /// </summary>
    private void ShowLoading(bool isLoading)
    {
        waiting.Active = isLoading;
        bottomBtn.Active = enemyContainer.Active = !isLoading;
    }

    private void LoadRival(string userId)
    {
        // Cleared first, so that the last rival cannot be attacked while the new one loads.
        enemyServerData = null;
        ShowLoading(true);
        RankNetClient.Instance.GetPlayerServerDataByUserId(userId, text =>
        {
            // If the player opens the island of A and then that of B, a late answer for A no
            // longer matches islandData and is dropped.
            if (IsAlive && islandData?.userId == userId)
                GetPlayerServerDataCallBack(text);
        });
    }

    private void ReplaceMissingRival()
    {
        // Kept from before the request, so that TakeReplacement can tell whether another island
        // has been opened since.
        IslandPlacementItem place = islandPlacementItem;
        // The count is compared before it is raised: 0, 1 and 2 pass, and the fourth missing
        // profile asks for nobody.
        if (islandData is not null && replacements++ < MostReplacements)
            ChallengeGameData.Instance.GetRefreshRivalData(islandData.islandId, rival => TakeReplacement(rival, place));
        // The old rival is no longer on show, so further answers about him are dropped.
        islandData = null;
    }

    private void TakeReplacement(IslandItemData rival, IslandPlacementItem place)
    {
        // The map is refreshed even if this panel has moved on, since the island has a new holder
        // either way.
        ChallengePanel.Instance?.RefreshData(true);

        // The player may have opened another island meanwhile.
        if (IsAlive && place == islandPlacementItem)
            SetEnemyData(rival, place);
    }
}
