using System.Text.Json;

namespace Brakk.Game;

// Single sections, up and down. A section's members stand at the top level of the body.
public sealed partial class PlayerDataNetClient
{
    private const float PoolUploadDelay = 1.5f;

    /// <summary>Developer switch: fetches <see cref="selectPart"/> in the next frame and clears itself.</summary>
    public bool isGetPartData;

    /// <summary>Developer switch: uploads <see cref="selectPart"/> in the next frame and clears itself.</summary>
    public bool isSetPartData;

    public NetPlayerDataPart selectPart;

    /// <param name="callback">Runs once the server has stored the section, a frame later than other routes' callbacks.</param>
    public void SetPlayerInfo(Action? callback = null) =>
        Upload(
            "logic.playerDataHandler.setPlayerInfo",
            ProfileSections.InfoToStore(Profile),
            callback is null ? null : () => Loom.QueueOnMainThread(callback));

    public void SetChestData() => Upload("logic.playerDataHandler.setChestData", Profile.ChestData);

    /// <summary>Uploads the pool a little later, as it then is, so that a burst of changes makes one request.</summary>
    public void SetBrakkPool()
    {
        if (!IsCallPending(nameof(SetBrakkPoolDelay)))
            CallLater(SetBrakkPoolDelay, PoolUploadDelay);
    }

    public void SetBrakkConfigure1() => Upload("logic.playerDataHandler.setBrakkConfigure1", Profile.BrakkConfigure1);

    public void SetBrakkConfigure2() => Upload("logic.playerDataHandler.setBrakkConfigure2", Profile.BrakkConfigure2);

    public void SetBrakkConfigure3() => Upload("logic.playerDataHandler.setBrakkConfigure3", Profile.BrakkConfigure3);

    public void SetSkillData() => Upload("logic.playerDataHandler.setSkillData", Profile.SkillData);

    public void SetMissionData() => Upload("logic.playerDataHandler.setMissionData", Profile.MissionData);

    public void SetGuideData() => Upload("logic.playerDataHandler.setGuideData", Profile.GuideData);

    public void SetShopGiftJsonDataData() => Upload("logic.playerDataHandler.setShopGiftJsonDataData", Profile.ShopGiftData);

    public void SetLeagueGameData() => Upload("logic.playerDataHandler.setLeagueGameData", Profile.LeagueGameData);

    public void GetPlayerInfo() => Fetch("logic.playerDataHandler.getPlayerInfo", () => ref Profile.PlayerInfo, rebuild: false);

    public void GetChestData() => Fetch("logic.playerDataHandler.getChestData", () => ref Profile.ChestData, rebuild: false);

    public void GetBrakkPool() => Fetch("logic.playerDataHandler.getBrakkPool", () => ref Profile.BrakkPool);

    public void GetBrakkConfigure1() => Fetch("logic.playerDataHandler.getBrakkConfigure1", () => ref Profile.BrakkConfigure1);

    public void GetBrakkConfigure2() => Fetch("logic.playerDataHandler.getBrakkConfigure2", () => ref Profile.BrakkConfigure2);

    public void GetBrakkConfigure3() => Fetch("logic.playerDataHandler.getBrakkConfigure3", () => ref Profile.BrakkConfigure3);

    public void GetSkillData() => Fetch("logic.playerDataHandler.getSkillData", () => ref Profile.SkillData);

    public void GetMissionData() => Fetch("logic.playerDataHandler.getMissionData", () => ref Profile.MissionData);

    public void GetGuideData() => Fetch("logic.playerDataHandler.getGuideData", () => ref Profile.GuideData);

    public void GetShopGiftJsonDataData() =>
        Fetch("logic.playerDataHandler.getShopGiftJsonDataData", () => ref Profile.ShopGiftData);

    public void GetLeagueGameData() =>
        Fetch("logic.playerDataHandler.getLeagueGameData", () => ref Profile.LeagueGameData, rebuild: false);

    protected override void OnFrame()
    {
        if (isGetPartData)
            RoutesOf(selectPart)?.Get();
        if (isSetPartData)
            RoutesOf(selectPart)?.Set();
        isGetPartData = isSetPartData = false;
    }

    private void Upload<T>(string route, T section, Action? onStored = null)
    {
        // A section on its own would store some of a payment's goods while the ledger still lists them all. The tutorial's
        // section is no part of a whole save. The server takes a ship on its own only with parts that
        // it holds for the player, so while it may lack one, pool and ships go only in whole saves.
        bool holdsParts = section is BrakkPoolParam or BrakkConfigureParam;
        if ((PaymentLedger.Instance.InFlight.Count > 0 && section is not GuideDataParam) || (serverMayLackParts && holdsParts))
            SaveAllPlayerDataToNet(onStored);
        else if (Json.ToNode(section) is { } body)
            Requests.Ask(route, body.AsObject(), reply => reply, onStored is null ? null : _ => onStored(), holdsParts ? StoreWholeAfterRefusal : null);
        else
            Log.Error("Player data is Null");
    }

    /// <param name="rebuild">Whether the profile's views must be made anew over the new section.</param>
    private static void Fetch<T>(string route, SectionField<T> field, bool rebuild = true) =>
        Requests.Ask(route, [], reply => Json.Read<T>(reply.TextWithoutCode()) ?? throw new JsonException(), section =>
        {
            field() = section;
            if (rebuild)
                PlayerData.Instance.RefreshData();
        });

    private void SetBrakkPoolDelay() => Upload("logic.playerDataHandler.setBrakkPool", Profile.BrakkPool);

    private (Action Get, Action Set)? RoutesOf(NetPlayerDataPart part) => part switch
    {
        NetPlayerDataPart.playerInfo => (GetPlayerInfo, () => SetPlayerInfo()),
        NetPlayerDataPart.chestData => (GetChestData, SetChestData),
        NetPlayerDataPart.brakkPool => (GetBrakkPool, SetBrakkPool),
        NetPlayerDataPart.brakkConfigure1 => (GetBrakkConfigure1, SetBrakkConfigure1),
        NetPlayerDataPart.brakkConfigure2 => (GetBrakkConfigure2, SetBrakkConfigure2),
        NetPlayerDataPart.brakkConfigure3 => (GetBrakkConfigure3, SetBrakkConfigure3),
        _ => null,
    };

    private delegate ref T SectionField<T>();
}
