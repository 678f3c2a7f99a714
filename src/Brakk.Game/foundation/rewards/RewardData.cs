using System.Globalization;

namespace Brakk.Game;

/// <summary>The reward table, and the reader of reward strings such as "1*500|11*3" (type*count items).</summary>
public sealed class RewardData : ICSVData<RewardData>
{
    public RewardData() => InitData("RewardData");

    /// <summary>The type of a row; "any skill" is drawn anew at each call.</summary>
    public RewardType GetRewardType(int id) => Resolve(Enum.Parse<RewardType>(GetProperty("RewardType", id)));

    public string GetIconSprite(int id) => GetProperty("IconSprite", id);

    public string GetRewardDesc(int id) => GetProperty("RewardDesc", id);

    /// <summary>The rewards of a string, up to its first malformed item, which is logged.</summary>
    public List<RewardDataItemParam> GetDataList(string? text)
    {
        var rewards = new List<RewardDataItemParam>();
        foreach (string item in (text ?? "").Split(ListSeparator))
        {
            if (!TryParse(item, out var type, out int count))
            {
                Log.Error($"The reward \"{item}\" in \"{text}\" is malformed.\n{Environment.StackTrace}");
                break;
            }

            type = Resolve(type);
            rewards.Add(new RewardDataItemParam { type = type, iconSprite = GetIconSprite((int)type), rewardCount = count });
        }

        return rewards;
    }

    /// <summary>Credits gold, gems, upgrade parts and skill pieces. Chests and ship parts are left to the caller.</summary>
    public void SaveRewardToPlayerData(IEnumerable<RewardDataItemParam> list)
    {
        var player = PlayerData.Instance;
        foreach (var reward in list)
        {
            switch (reward.type)
            {
                case RewardType.Gold:
                    player.AddGold(reward.rewardCount);
                    break;
                case RewardType.Gem:
                    player.AddGem(reward.rewardCount);
                    break;
                case RewardType.Parts:
                    player.AddPart(reward.rewardCount);
                    break;
                case >= RewardType.SkillAddHP and <= RewardType.SkillAttackRecoverHP:
                    player.AddSkillPieceNum((int)reward.type - RewardStruct.SkillIndexOffset, reward.rewardCount);
                    break;
            }
        }
    }

    public bool IsChestBox(RewardType type) => type is >= RewardType.ChestWood and <= RewardType.ChestGolden;

    public bool IsBrakkObj(RewardType type) => type == RewardType.BrakkObj;

    public ChestType ConvertToChestType(RewardType type) =>
        IsChestBox(type) ? ChestType.Wood + (type - RewardType.ChestWood) : ChestType.None;

    /// <summary>The reward id of the pieces of a skill drawn for the player's game level.</summary>
    public int ConverSkillIndexInGameLevelToRewardId() =>
        PropertyTool.Instance.GetSkillIndexByGameLevel(PlayerData.Instance.GameLevel) + RewardStruct.SkillIndexOffset;

    private static bool TryParse(string item, out RewardType type, out int count)
    {
        int number = count = 0;
        bool parsed = item.Split('*') is [var typeText, var countText, ..]
            && int.TryParse(countText, CultureInfo.InvariantCulture, out count)
            && int.TryParse(typeText, CultureInfo.InvariantCulture, out number);
        type = (RewardType)number;
        return parsed;
    }

    private RewardType Resolve(RewardType type) =>
        type == RewardType.SkillTotal ? (RewardType)ConverSkillIndexInGameLevelToRewardId() : type;

    public sealed class RewardDataItemParam
    {
        public RewardType type;
        public string iconSprite = "";

        /// <summary>For a chest its level, for a ship part its id.</summary>
        public int rewardCount;
    }
}
