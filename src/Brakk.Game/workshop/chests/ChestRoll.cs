using static Brakk.Game.IOSSocialManage;
using static Brakk.Game.MissionCheckControl;

namespace Brakk.Game;

/// <summary>
/// The contents of one chest. <see cref="Open"/> is the usual way; who must have everything in the profile before it is shown
/// calls <see cref="Roll"/>, <see cref="Credit"/> and <see cref="ShowCredited"/>.
/// </summary>
public sealed record ChestRoll(ChestType Type, IReadOnlyList<int> Parts, int Gold, int SkillIndex, int SkillPieces)
{
    private const double Achieved = 100;

    /// <summary>The gold and the skill pieces, as the reward pop-up lists them.</summary>
    public List<RewardStruct> Extras
    {
        get
        {
            RewardStruct[] extras = [new(RewardType.Gold, Gold), new(SkillIndex, SkillPieces)];
            return [.. extras.Where(extra => extra.rewardCount != 0)];
        }
    }

    /// <summary>Draws from the parts that league level <paramref name="scoreLevel"/> has unlocked. Grants nothing.</summary>
    public static ChestRoll Roll(ChestType type, int scoreLevel)
    {
        List<int> parts = PropertyTool.Instance.RandomDropChestObjAndSkillPiece(
            type, scoreLevel, out int gold, out int skillIndex, out int pieces);
        return new ChestRoll(type, parts, gold, skillIndex, pieces);
    }

    /// <summary>Rolls a chest into the opening view, which grants it, and reports it. The caller shows the view.</summary>
    /// <param name="type">The kind of chest.</param>
    /// <param name="scoreLevel">The league level whose parts it may hold.</param>
    /// <param name="reportedLevel">The level for the analytics; the player's game level unless given.</param>
    public static void Fill(ChestType type, int scoreLevel, int? reportedLevel = null)
    {
        ChestRoll roll = Roll(type, scoreLevel);
        OpenChestPanel.Instance.InitData(roll);
        roll.Report(reportedLevel);
    }

    /// <summary>
    /// As <see cref="Fill"/>, and shows the view. <paramref name="then"/> runs after the last reward has been seen.
    /// </summary>
    public static void Open(ChestType type, int scoreLevel, Action? then = null, int? reportedLevel = null)
    {
        Fill(type, scoreLevel, reportedLevel);
        ShowView(then);
    }

    /// <summary>Shows the view as it was last filled.</summary>
    public static void ShowView(Action? then = null)
    {
        OpenChestPanel.Instance.callback = then;
        MainSceneUIControl.Instance?.Show(PanelType.OpenChestPanel);
    }

    public void Report(int? level = null) => CollectInfoEvent.SendEvent(
        EventType.ChestOpen, "ChestType", $"{Type}", "ChestGameLevel", $"{level ?? PlayerData.Instance.GameLevel}");

    /// <summary>Puts all of it into the profile now. Only the pool is uploaded.</summary>
    public void Credit()
    {
        CreditAllButGold();
        PlayerData.Instance.AddGold(Gold);
    }

    /// <summary>Opens the view on contents that have been credited; it grants nothing.</summary>
    public void ShowCredited(Action? then = null)
    {
        OpenChestPanel.Instance.InitCredited(this);
        ShowView(then);
    }

    internal void CreditAllButGold()
    {
        if (SkillPieces != 0)
            PlayerData.Instance.AddSkillPieceNum(SkillIndex, SkillPieces);
        foreach (int id in Parts)
        {
            CollectInfoEvent.SendEvent(EventType.GetComponent, "ComponentId", $"{id}");
            if (PartTables.Of(id)?.GetPrefabName(id) is { Length: > 0 })
                CountFind(BrakkIDTool.GetBrakkType(id), BrakkIDTool.GetBrakkQuality(id, out _));
        }

        PartGrant.Give(Parts);
    }

    /// <summary>Missions and achievements are named after what they ask for, and not every quality has one.</summary>
    private static void CountFind(BrakkType type, BrakkObjQuality quality)
    {
        foreach (string name in (string[])[$"Get{type}", $"Get{quality}{type}"])
        {
            if (Enum.TryParse(name, out MissionType mission))
                MissionCheckControl.Instance.Check(mission, 1);
        }

        if (Enum.TryParse($"achievement_{quality}", ignoreCase: true, out AchievementType achievement))
            IOSSocialManage.Instance.ReportProgress(achievement, Achieved);
    }
}
