using System.Reflection;
using Brakk.Server;

namespace Brakk.Harness;

/// <summary>Turns the profile that registration makes into that of a player who has come some way.</summary>
public static class Profiles
{
    public const string NickName = "Saltbeard";

    private const int VeteranGameLevel = 3, VeteranLeagueLevel = 11, VeteranScore = 1800;

    /// <summary>
    /// Has a name, every tutorial behind them, one game played, today's sign-in taken and a cannon on the first ship.
    /// </summary>
    public static Action<PlayerDataParam> Newcomer { get; } = profile =>
    {
        profile.PlayerInfo.nickName = NickName;
        profile.PlayerInfo.QuickGameAllCount = 1;
        foreach (FieldInfo flag in typeof(GuideDataParam).GetFields().Where(field => field.FieldType == typeof(bool)))
            flag.SetValue(profile.GuideData, true);
        profile.SignInData.SignInTimes = 1;
        profile.SignInData.LastSignTick = Clock.UnixSeconds;

        BrakkObjParam cannon = profile.BrakkPool.Weapon![0];
        profile.BrakkPool.Weapon.Remove(cannon);
        cannon.hullPointIndex = 0;
        profile.BrakkConfigure1.Weapon = [cannon];
    };

    /// <summary>
    /// Some hours in: game level 3, three fitted ships, a full pool, a skill in use, money of every kind, and chests that are
    /// ready, opening and waiting beside an empty slot.
    /// </summary>
    public static Action<PlayerDataParam> Veteran { get; } = Newcomer + AddStanding + AddFleet + AddChests;

    private static void AddStanding(PlayerDataParam profile)
    {
        PlayerInfoParam info = profile.PlayerInfo;
        (info.Gold, info.Gem, info.Part, info.SelectCaptainId) = (48_250, 1_365, 3_400, 3);
        info.Score = info.HighestScore = VeteranScore;
        info.GameLevel = info.HighestGameLevel = VeteranGameLevel;
        (info.QuickGameAllCount, info.QuickGameWinCount, info.WinningStreaks, info.HighestWinningStreaks) = (140, 96, 2, 9);
        (info.WantedGameAllCount, info.WantedGameWinCount) = (31, 18);
        profile.SignInData.SignInTimes = 3;

        LeagueGameDataParam league = profile.LeagueGameData;
        league.curScoreLevel = league.maxScoreLevel = league.preMaxScoreLevel = VeteranLeagueLevel;
    }

    // The server's own players have ships that obey every rule, so the veteran takes after those just below in score.
    private static void AddFleet(PlayerDataParam profile)
    {
        SeededPlayer[] peers =
            [.. SeededPlayers.All.Where(peer => peer.Score <= VeteranScore).OrderByDescending(peer => peer.Score)];
        BrakkConfigureParam[] ships = [.. peers.Take(24).Select(peer => Json.Read<BrakkConfigureParam>(peer.Ship())!)];
        (profile.BrakkConfigure1, profile.BrakkConfigure2, profile.BrakkConfigure3) = (ships[0], ships[1], ships[2]);

        static List<BrakkObjParam> Spare(IEnumerable<BrakkObjParam> parts, int count) =>
            [.. parts.Take(count).Select(part => new BrakkObjParam(part.id, part.lv))];
        profile.BrakkPool.Hull = Spare(ships[3..].Select(ship => ship.Hull!), 9);
        profile.BrakkPool.Weapon = Spare(ships[3..].SelectMany(ship => ship.Weapon!), 30);
        profile.BrakkPool.Item = Spare(ships[3..].SelectMany(ship => ship.Item!), 18);

        profile.SkillData = Json.Read<SkillParam>(peers[0].Skills())!;
        foreach (SkillItemParam skill in profile.SkillData.SkillList!.Where(skill => skill.SkillState != SkillState.Lock))
            skill.SkillPieceNum = 120;
    }

    private static void AddChests(PlayerDataParam profile)
    {
        static ChestObjParam Chest(ChestType type, ChestState state, long start = 0) =>
            new() { ChestType = type, ChestState = state, ChestGameLevel = VeteranLeagueLevel, StartOpenTimeStamp = start };
        ChestDataParam chests = profile.ChestData;
        chests.chestObjList[0] = Chest(ChestType.Silver, ChestState.CanGet);
        chests.chestObjList[1] = Chest(ChestType.Golden, ChestState.Opening, Clock.UnixSeconds);
        chests.chestObjList[2] = Chest(ChestType.Steel, ChestState.UnOpen);
        (chests.ChestOpeningIndex, chests.ChestDropCount) = (1, 32);
    }
}
