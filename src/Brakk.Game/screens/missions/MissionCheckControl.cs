namespace Brakk.Game;

/// <summary>Keeps the progress of the daily missions.</summary>
public sealed class MissionCheckControl : MonoSingletonBase<MissionCheckControl>
{
    public const int MissionTypeCount = 28;

    /// <summary>Only the oldest missions are shown and make progress.</summary>
    public const int ShownMissions = 3;

    public enum MissionType
    {
        FreeGift = 1,
        QuickGame,
        WantedGame,
        ChallengeGame,
        GetHull,
        UpgradeHull,
        GetWeapon,
        UpgradeWeapon,
        GetItem,
        UpgradeItem,
        GetTome_AddHP,
        GetTome_AddAP,
        GetTome_AddGold,
        GetTome_AddAtkSpd,
        GetTome_Vamp,
        UseTome_AddHP,
        UseTome_AddAP,
        UseTome_AddGold,
        UseTome_AddAtkSpd,
        UseTome_Vamp,
        GetRareHull,
        GetEpicHull,
        GetRareWeapon,
        GetEpicWeapon,
        GetLegendaryWeapon,
        GetRareItem,
        GetEpicItem,
        GetLegendaryItem,
    }

    /// <summary>Reports progress to the shown missions of a type.</summary>
    public void Check(MissionType type, int count)
    {
        var player = PlayerData.Instance;
        for (int i = 0; i < Math.Min(player.missionIdList.Count, ShownMissions); i++)
        {
            if (MissionData.Instance.GetType(player.missionIdList[i]) == type)
                player.missionCountList[i] += count;
        }
    }
}
