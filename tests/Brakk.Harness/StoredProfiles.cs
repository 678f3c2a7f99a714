using Brakk.Server;

namespace Brakk.Harness;

/// <summary>Reads and writes a server's stored profile as the game's own records.</summary>
internal static class StoredProfiles
{
    public static PlayerDataParam Read(ServerControls server, string account)
    {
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

    public static void Write(ServerControls server, string account, PlayerDataParam profile)
    {
        void Section<T>(string name, T record) => server.ReplaceSection(account, name, Json.ToNode(record)!.AsObject());
        Section(SectionNames.PlayerInfo, profile.PlayerInfo);
        Section(SectionNames.Chests, profile.ChestData);
        Section(SectionNames.Pool, profile.BrakkPool);
        Section(SectionNames.Ship1, profile.BrakkConfigure1);
        Section(SectionNames.Ship2, profile.BrakkConfigure2);
        Section(SectionNames.Ship3, profile.BrakkConfigure3);
        Section(SectionNames.SignIn, profile.SignInData);
        Section(SectionNames.Skills, profile.SkillData);
        Section(SectionNames.Missions, profile.MissionData);
        Section(SectionNames.Guide, profile.GuideData);
        Section(SectionNames.ShopGifts, profile.ShopGiftData);
        Section(SectionNames.League, profile.LeagueGameData);
    }
}
