/*
 * Holds a player's fixed traits and works out the profile afresh at each request. Career figures
 * come from a generator seeded with the player's number, and weekly ones from a generator seeded
 * with number and week. Repeated requests therefore agree without anything being stored, and the
 * weekly figures move only with the clock.
 */
namespace Brakk.Server;

/// <summary>A player who exists only on the server. Immutable: the weekly counters follow from the clock.</summary>
public sealed class SeededPlayer : Player
{
    private readonly int number;

    internal SeededPlayer(int number, string nickName, int captainId, long score, Loadout loadout, SkillSet skills)
    {
        this.number = number;
        // The number as 20 hexadecimal digits after the prefix, so player 26 ends in 1a.
        UserId = $"5eed{number:x20}";
        NickName = nickName;
        CaptainId = captainId;
        Score = score;
        Loadout = loadout;
        SkillSet = skills;
    }

    public override string UserId { get; }

    public override string NickName { get; }

    public override int CaptainId { get; }

    public override long Score { get; }

    public override double Power => Loadout.Power;

    public Loadout Loadout { get; }

    private SkillSet SkillSet { get; }

    public override JsonObject Ship() => Loadout.ToJson();

    public override JsonObject Skills() => SkillSet.ToJson();

    internal override JsonObject Info(ServerClock clock)
    {
        // The order of the draws below decides the figures, so a draw put in between changes those
        // after it.
        var career = new Random(number);
        WeeklyCounters week = WeekSoFar(clock);
        // A score of 1200 gives 101 to 105 wanted wins.
        int wantedWins = (int)(Score / 12) + career.Next(1, 6), quickWins = (int)(Score / 9) + career.Next(2, 12) + week.Wins;

        JsonObject info = StarterProfile.PlayerInfo();
        info["nickName"] = NickName;
        info["SelectCaptainId"] = CaptainId;
        info["Score"] = Score;
        info["HighestScore"] = Score + career.Next(60);
        info["GameLevel"] = GameLevel;
        info["HighestGameLevel"] = GameLevel;
        info["FightNum"] = Loadout.FightNumber;
        info["MaxFightNum"] = Loadout.FightNumber;
        info["WantedGameWinCount"] = wantedWins;
        // Multiplies before the whole-number division: 100 wins give 140 to 189 games, never fewer
        // games than wins.
        info["WantedGameAllCount"] = wantedWins * career.Next(140, 190) / 100;
        info["QuickGameWinCount"] = quickWins;
        info["QuickGameAllCount"] = quickWins * career.Next(130, 190) / 100;
        info["WinningStreaks"] = week.Streak;
        // At least this week's best streak, so the record never falls below it.
        info["HighestWinningStreaks"] = Math.Max(week.BestStreak, Math.Min(quickWins, career.Next(3, 14)));
        week.WriteTo(info, clock.WeekStart);
        return info;
    }

    /// <summary>Starts from nothing on Sunday and grows towards totals that differ from week to week.</summary>
    private WeeklyCounters WeekSoFar(ServerClock clock)
    {
        long start = clock.WeekStart;
        // The seed may wrap around, which unchecked allows.
        var week = new Random(unchecked(number * 7919 + (int)(start / ServerClock.SecondsPerWeek) * 104_729));
        double elapsed = (double)(clock.Seconds - start) / ServerClock.SecondsPerWeek;
        // A drawn total of 40 shows as 20 wins at midweek.
        int wins = (int)(week.Next(4, 70) * elapsed);
        // The root makes the streak grow early: a draw of 8 gives 5 after a quarter of the week,
        // but never more than the wins so far.
        int best = Math.Min(wins, 1 + (int)(week.Next(2, 11) * Math.Sqrt(elapsed)));
        return new WeeklyCounters(wins, week.Next(best + 1), best);
    }
}
