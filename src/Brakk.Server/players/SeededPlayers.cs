namespace Brakk.Server;

/// <summary>
/// The crowd that fills every server, made from the game's tables on first use and shared by the whole process.
/// </summary>
public static class SeededPlayers
{
    private const int Seed = 1717, Captains = 15;

    /// <summary>
    /// Newcomers' ships differ widely and each of them needs a fair match, so the first league levels are the fullest.
    /// </summary>
    private const int FirstLevelPlayers = 40, EarlyLevelPlayers = 24, EarlyLevels = 4, LaterLevelPlayers = 13;

    /// <summary>Of the players in the early levels.</summary>
    private const double GreenhornShare = 0.45;

    private static readonly Lazy<IReadOnlyList<SeededPlayer>> Crowd = new(Generate);
    private static readonly Lazy<SeededPlayer> First = new(MakeFirstOpponent);
    private static readonly Lazy<Dictionary<string, SeededPlayer>> ById =
        new(() => All.Append(FirstOpponent).ToDictionary(player => player.UserId));

    /// <summary>Everyone but <see cref="FirstOpponent"/>, by rising league level.</summary>
    public static IReadOnlyList<SeededPlayer> All => Crowd.Value;

    /// <summary>
    /// Met in the very first game only: the frailest hull, with one cannon that fires over its opponent. Its items time
    /// the rams so that, should the newcomer miss as well, the navy reaches the raft first.
    /// </summary>
    public static SeededPlayer FirstOpponent => First.Value;

    internal static SeededPlayer? Find(string userId) => ById.Value.GetValueOrDefault(userId);

    private static SeededPlayer MakeFirstOpponent()
    {
        const int raft = 110201, spring = 310401, propeller = 310301, stern = 1, tooHigh = 50;
        var ship = new Loadout(
            new Part(raft),
            [new Part(Part.CommonCannon, Slot: stern, Angle: tooHigh)],
            [new Part(spring, Slot: 0), new Part(propeller, Slot: 1)]);
        return new SeededPlayer(0, "CabinBoyPip", captainId: 2, score: 0, ship, SkillSet.OfNewcomer);
    }

    private static List<SeededPlayer> Generate()
    {
        var random = new Random(Seed);
        var names = new NickNameMaker(random);
        var players = new List<SeededPlayer>();
        for (int level = 1; level <= Levels.LeagueCount; level++)
        {
            var shipyard = new Shipyard(level, random);
            int count = level == 1 ? FirstLevelPlayers : level <= EarlyLevels ? EarlyLevelPlayers : LaterLevelPlayers;
            for (int i = 0; i < count; i++)
            {
                long score = random.Next(Levels.LowestScoreOf(level), Levels.ScoreCeilingOf(level));
                int captain = random.Next(1, Math.Min(Captains, 5 + level) + 1);
                SkillSet skills = SkillSet.Draw(level, Levels.GameLevelOf(score), random);
                Loadout ship = shipyard.Build(isGreenhorn: level <= EarlyLevels && i < count * GreenhornShare);
                players.Add(new SeededPlayer(players.Count + 1, names.Next(), captain, score, ship, skills));
            }
        }

        return players;
    }
}
