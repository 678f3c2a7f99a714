using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brakk.Game;

/// <summary>The whole profile to and from the bodies in which it travels.</summary>
internal static class ProfileSections
{
    /// <summary>Whether a profile has been loaded, so that there is something to play with and to save.</summary>
    public static bool AreHeld(PlayerDataParam profile) => profile is
    {
        PlayerInfo: not null,
        ChestData: not null,
        BrakkPool: not null,
        BrakkConfigure1: not null,
        BrakkConfigure2: not null,
        BrakkConfigure3: not null,
        SignInData: not null,
        SkillData: not null,
    };

    /// <summary>Each section as a string of JSON. The tutorial travels on its own route only, the web activity never.</summary>
    public static JsonObject ToSaveBody(PlayerDataParam profile) => new()
    {
        ["playerInfo"] = Json.Write(InfoToStore(profile)),
        ["chestData"] = Json.Write(profile.ChestData),
        ["brakkPool"] = Json.Write(profile.BrakkPool),
        ["brakkConfigure1"] = Json.Write(profile.BrakkConfigure1),
        ["brakkConfigure2"] = Json.Write(profile.BrakkConfigure2),
        ["brakkConfigure3"] = Json.Write(profile.BrakkConfigure3),
        ["signInData"] = Json.Write(profile.SignInData),
        ["skillData"] = Json.Write(profile.SkillData),
        ["missionData"] = Json.Write(profile.MissionData),
        ["shopGiftData"] = Json.Write(profile.ShopGiftData),
        ["leagueGameData"] = Json.Write(profile.LeagueGameData),
    };

    /// <summary>The player info with the gold that the profile still owes paid in, so that a crash cannot lose it.</summary>
    public static PlayerInfoParam InfoToStore(PlayerDataParam profile)
    {
        if (profile.OwedGold == 0)
            return profile.PlayerInfo;

        PlayerInfoParam paid = Json.Read<PlayerInfoParam>(Json.Write(profile.PlayerInfo))!;
        paid.Gold = Saturating.Add(paid.Gold, PlayerData.Instance.WithGoldBonus(profile.OwedGold));
        return paid;
    }

    /// <summary>A new profile from the reply of the whole load. An optional section that cannot be read starts empty.</summary>
    /// <exception cref="JsonException">One of the six required sections is missing or cannot be read.</exception>
    public static PlayerDataParam Read(JsonObject reply) => new()
    {
        PlayerInfo = Required<PlayerInfoParam>(reply, "playerInfo"),
        ChestData = Required<ChestDataParam>(reply, "chestData"),
        BrakkPool = Required<BrakkPoolParam>(reply, "brakkPool"),
        BrakkConfigure1 = Required<BrakkConfigureParam>(reply, "brakkConfigure1"),
        BrakkConfigure2 = Required<BrakkConfigureParam>(reply, "brakkConfigure2"),
        BrakkConfigure3 = Required<BrakkConfigureParam>(reply, "brakkConfigure3"),
        SignInData = Optional<SignInParam>(reply, "signInData"),
        SkillData = Optional<SkillParam>(reply, "skillData"),
        MissionData = Optional<MissionParam>(reply, "missionData"),
        GuideData = Optional<GuideDataParam>(reply, "guideData"),
        ShopGiftData = Optional<ShopGiftJsonDataParam>(reply, "shopGiftData", "new ShopGift Data"),
        LeagueGameData = Optional<LeagueGameDataParam>(reply, "leagueGameData", "new LeagueGameDataParam Data"),
        WebActivityData = new WebActivityDataParam(),
    };

    private static T Required<T>(JsonObject reply, string key) =>
        Json.Read<T>(reply[key]) ?? throw new JsonException($"The profile has no \"{key}\".");

    private static T Optional<T>(JsonObject reply, string key, string? noteWhenNew = null)
        where T : class, new()
    {
        try
        {
            if (Json.Read<T>(reply[key]) is { } section)
                return section;
        }
        catch (JsonException error)
        {
            Log.Warning($"The profile's \"{key}\" cannot be read: {error.Message}");
        }

        if (noteWhenNew is not null)
            Log.Info(noteWhenNew);
        return new T();
    }
}
