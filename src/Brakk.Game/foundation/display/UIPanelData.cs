/*
 * Holds which screens the main scene and the battle scene load, in what order, and on which layer
 * each one lies. The lists can be changed while the game runs, and they belong to one shared
 * instance that is reached through Instance. RefreshData replaces that instance as a whole, which
 * drops such changes from both lists at once. An entry is a read-only value, so changing a layer
 * means putting a new entry in its place.
 */
using static Brakk.Game.PanelLayerType;

namespace Brakk.Game;

/// <summary>
/// The screens of each scene in loading order. A screen that opens over another needs a higher layer than that one.
/// </summary>
public sealed class UIPanelData
{
    /// <summary>
    /// The factory supplies the first instance, and RefreshData assigns later ones to the same
    /// holder.
    /// </summary>
    private static readonly PerRun<UIPanelData> instance = new(() => new UIPanelData());

    /// <summary>The four tabs stand in the order of the tab bar.</summary>
    public List<UIPanelStruct> MainSceneUIList =
    [
        new(PanelType.FramePanel, UI),
        new(PanelType.MainPanel, UITab),
        new(PanelType.ConfigurePanel, UITab),
        new(PanelType.SkillPanel, UITab),
        new(PanelType.ShopPanel, UITab),
        new(PanelType.RankPanel, Dialog),
        new(PanelType.ChestUnLockPanel, Dialog),
        new(PanelType.SettingPanel, Dialog),
        new(PanelType.LanguagePanel, Dialog),
        new(PanelType.SignInPanel, Dialog),
        new(PanelType.MissionPanel, Dialog),
        new(PanelType.SkillDescPanel, Dialog),
        new(PanelType.WantedGamePanel, Dialog),
        new(PanelType.MessagePanel, Dialog),
        new(PanelType.GameLevelPanel, Dialog),
        new(PanelType.ChallengePanel, Dialog),
        new(PanelType.ActivityPanel, Dialog),
        new(PanelType.SpringGiftPanel, Dialog),
        new(PanelType.BenefitPanel, Dialog),
        new(PanelType.GiftPanel, Dialog),
        new(PanelType.IosMonthCardPanel, Dialog),
        new(PanelType.LeagueGamePanel, Dialog),
        new(PanelType.CaptainPanel, InfomationUI),
        new(PanelType.WantedGameFindingPanel, InfomationUI),
        new(PanelType.WantedMapDesPanel, InfomationUI),
        new(PanelType.BrakkItemWarnPanel, InfomationUI),
        new(PanelType.MessageInfoPanel, InfomationUI),
        new(PanelType.ChallengeEnemyPanel, InfomationUI),
        new(PanelType.ChallengeProductPanel, InfomationUI),
        new(PanelType.ShopSecondSurePanel, InfomationUI),
        new(PanelType.BrakkObjOverWarnPanel, InfomationUI),
        new(PanelType.OpenChestPanel, InfomationUI),
        new(PanelType.ComponentRewardPanel, InfomationUI),
        new(PanelType.BrakkItemDesPanel, FrontUI),
        new(PanelType.GoldGemTipsPanel, FrontUI),
        new(PanelType.RewardPanel, FrontUI),
        new(PanelType.GuidePanel, Guide),
        new(PanelType.ReConnectPanel, TopUI),
    ];

    /// <summary>
    /// The guide and reconnect screens stand in both lists with the same layers, so a change to
    /// either has to be made twice. The result screens share the Dialog layer, so none of them can
    /// open over another; one that should do so needs a higher layer.
    /// </summary>
    public List<UIPanelStruct> GameSceneUIList =
    [
        new(PanelType.GameMainUIPanel, UI),
        new(PanelType.GameWinShowPanel, Dialog),
        new(PanelType.GameFailShowPanel, Dialog),
        new(PanelType.WantedGameEndPanel, Dialog),
        new(PanelType.ChallengeGameWinPanel, Dialog),
        new(PanelType.ChallengeGameFailPanel, Dialog),
        new(PanelType.FightRecordEndPanel, Dialog),
        new(PanelType.LeagueGameResultPanel, Dialog),
        new(PanelType.GuidePanel, Guide),
        new(PanelType.ReConnectPanel, TopUI),
    ];

    /// <summary>
    /// Read this anew at each use. A caller that keeps the instance, or one of its lists, goes on
    /// seeing the old entries after RefreshData.
    /// </summary>
    public static UIPanelData Instance => instance.Value;

    /// <summary>Goes back to the shipped lists.</summary>
    public static void RefreshData() => instance.Value = new UIPanelData();
}
