/*
 * Converts between a server's stored sections, one JSON object per account and section name, and a
 * single PlayerDataParam. Read and SectionsOf pair the same section names with the same
 * properties, so a section added to one belongs in the other too. Write sends what SectionsOf
 * builds.
 */
using System.Text.Json.Nodes;
using Brakk.Server;

namespace Brakk.Harness;

/// <summary>Reads and writes a server's stored profile as the game's own records.</summary>
internal static class StoredProfiles
{
    /// <summary>
    /// Fetches each section with its own call and gathers them in a new PlayerDataParam, which
    /// EditStoredProfile changes and hands back to Write.
    /// </summary>
    public static PlayerDataParam Read(ServerControls server, string account)
    {
        // T must fit the property that is filled; the ! is no check at run time.
        T Section<T>(string name) => Json.Read<T>(server.ReadSection(account, name))!;
        return new PlayerDataParam
        {
            PlayerInfo = Section<PlayerInfoParam>(SectionNames.PlayerInfo),
            ChestData = Section<ChestDataParam>(SectionNames.Chests),
            BrakkPool = Section<BrakkPoolParam>(SectionNames.Pool),
            BrakkConfigure1 = Section<BrakkConfigureParam>(SectionNames.Ship1),
            BrakkConfigure2 = Section<BrakkConfigureParam>(SectionNames.Ship2),
            BrakkConfigure3 = Section<BrakkConfigureParam>(SectionNames.Ship3),
            SignInData = Section<SignInParam>(SectionNames.SignIn),
            SkillData = Section<SkillParam>(SectionNames.Skills),
            MissionData = Section<MissionParam>(SectionNames.Missions),
            GuideData = Section<GuideDataParam>(SectionNames.Guide),
            ShopGiftData = Section<ShopGiftJsonDataParam>(SectionNames.ShopGifts),
            LeagueGameData = Section<LeagueGameDataParam>(SectionNames.League),
        };
    }

    /// <summary>
    /// Replaces each listed section, changed or not, so the profile should be complete and freshly
    /// read.
    /// </summary>
    public static void Write(ServerControls server, string account, PlayerDataParam profile)
    {
        // The whole dictionary is built first, so a record that fails to convert stops the write
        // before any section is replaced.
        foreach ((string name, JsonObject section) in SectionsOf(profile))
            server.ReplaceSection(account, name, section);
    }

    /// <summary>The profile in the form in which the server keeps it, by section name.</summary>
    public static Dictionary<string, JsonObject> SectionsOf(PlayerDataParam profile)
    {
        // AsObject throws on an array or a plain value, so each record must serialise to a JSON
        // object.
        static JsonObject Section<T>(T record) => Json.ToNode(record)!.AsObject();
        return new()
        {
            [SectionNames.PlayerInfo] = Section(profile.PlayerInfo),
            [SectionNames.Chests] = Section(profile.ChestData),
            [SectionNames.Pool] = Section(profile.BrakkPool),
            [SectionNames.Ship1] = Section(profile.BrakkConfigure1),
            [SectionNames.Ship2] = Section(profile.BrakkConfigure2),
            [SectionNames.Ship3] = Section(profile.BrakkConfigure3),
            [SectionNames.SignIn] = Section(profile.SignInData),
            [SectionNames.Skills] = Section(profile.SkillData),
            [SectionNames.Missions] = Section(profile.MissionData),
            [SectionNames.Guide] = Section(profile.GuideData),
            [SectionNames.ShopGifts] = Section(profile.ShopGiftData),
            [SectionNames.League] = Section(profile.LeagueGameData),
        };
    }
}
