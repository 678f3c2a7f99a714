/*
 * Puts properties over the counters stored in Info, so that a change applies its limit, updates
 * any record that goes with it and then raises its event. Code that writes to Info directly skips
 * all of that. The Add methods sum through Saturating and hand the result to the property, while
 * totals for achievements are kept apart from the profile, in the key-value store. No setter
 * uploads the profile.
 */
namespace Brakk.Game;

/// <summary>The counters of the player info, with their limits, records, events and achievements.</summary>
public sealed partial class PlayerData
{
    /// <summary>
    /// The total that counts as 100 percent, for both the gold and the gem achievement.
    /// </summary>
    private const double AchievementGoal = 10000;

    /// <summary>
    /// Like the other events here, raised after the value is stored and also when a set leaves it
    /// unchanged.
    /// </summary>
    public event Action<int>? OnGoldChange;

    public event Action<int>? OnGemChange;

    public event Action<int>? OnPartChange;

    public event Action<int>? OnStrengthChange;

    public event Action<int>? OnSelectCaptainIdChange;

    public event Action<long>? OnScoreChange;

    public int Gold
    {
        get => Info.Gold;
        // Private, so that other classes go through AddGold, with its bonus and achievement, or
        // through ReduceGold.
        private set
        {
            Info.Gold = Math.Max(value, 0);
            OnGoldChange?.Invoke(Info.Gold);
        }
    }

    /// <summary>Has no floor: callers check the price first.</summary>
    public int Gem
    {
        get => Info.Gem;
        set
        {
            // Taken before the old value is overwritten, and as a long because the difference of
            // two ints can exceed an int.
            long gained = (long)value - Info.Gem;
            Info.Gem = value;
            OnGemChange?.Invoke(value);
            // Only gains count toward the achievement; spending adds 0 and just reports the same
            // progress again.
            AddToAchievement(IOSSocialManage.AchievementType.achievement_billionaire, Math.Max(gained, 0));
            // Spent gems are summed for the web activity: going from 100 to 70 adds 30.
            if (gained < 0)
                playerData.WebActivityData.costGem = Saturating.Add(playerData.WebActivityData.costGem, -gained);
        }
    }

    /// <summary>The material that upgrades cost.</summary>
    public int Part
    {
        get => Info.Part;
        set
        {
            Info.Part = Math.Max(value, 0);
            OnPartChange?.Invoke(Info.Part);
        }
    }

    /// <summary>Has a ceiling but no floor.</summary>
    public int Strength
    {
        get => Info.Strength;
        set
        {
            Info.Strength = Math.Min(value, PlayerInfoParam.MaxStrength);
            OnStrengthChange?.Invoke(Info.Strength);
        }
    }

    public long StrengthRecoverTimeStamp
    {
        get => Info.StrengthRecoverTimeStamp;
        set => Info.StrengthRecoverTimeStamp = value;
    }

    public string NickName => Info.nickName;

    public int SelectCaptainId
    {
        get => Info.SelectCaptainId;
        set
        {
            Info.SelectCaptainId = value;
            OnSelectCaptainIdChange?.Invoke(value);
        }
    }

    public GameMode GameMode
    {
        get => Info.GameMode;
        set => Info.GameMode = value;
    }

    public float FightNum
    {
        get => Info.FightNum;
        set
        {
            // The record only rises: a weaker ship lowers FightNum and leaves MaxFightNum as it
            // was.
            Info.FightNum = value;
            Info.MaxFightNum = Math.Max(Info.MaxFightNum, value);
        }
    }

    /// <summary>The highest league level completed.</summary>
    public int MaxScoreLevel => playerData.LeagueGameData.maxScoreLevel;

    public int WinningStreaks
    {
        get => Info.WinningStreaks;
        set
        {
            // Setting 0 ends a streak without touching the record, so 5 and then 0 leaves the
            // highest at 5.
            Info.WinningStreaks = value;
            Info.HighestWinningStreaks = Math.Max(Info.HighestWinningStreaks, value);
        }
    }

    public int HighestWinningStreaks => Info.HighestWinningStreaks;

    public int QuickGameThisWeekWinCount
    {
        get => Info.QuickGameThisWeekWinCount;
        set => Info.QuickGameThisWeekWinCount = value;
    }

    public int QuickGameThisWeekWinningStreaks
    {
        get => Info.QuickGameThisWeekWinningStreaks;
        set
        {
            Info.QuickGameThisWeekWinningStreaks = value;
            Info.QuickGameThisWeekHighestWinningStreaks = Math.Max(Info.QuickGameThisWeekHighestWinningStreaks, value);
        }
    }

    public int QuickGameThisWeekHighestWinningStreaks => Info.QuickGameThisWeekHighestWinningStreaks;

    public int QuickGameWinCount
    {
        get => Info.QuickGameWinCount;
        set => Info.QuickGameWinCount = value;
    }

    public int QuickGameAllCount
    {
        get => Info.QuickGameAllCount;
        set => Info.QuickGameAllCount = value;
    }

    /// <summary>As of the last <see cref="CheckGameLevelByScore"/>; 0 in a record that has never been checked.</summary>
    public int GameLevel => Info.GameLevel;

    public int HighestGameLevel => Info.HighestGameLevel;

    public long Score
    {
        get => Info.Score;
        set
        {
            // Listeners get the floored score, so a set to -20 stores and reports 0.
            Info.Score = Math.Max(value, 0);
            Info.HighestScore = Math.Max(Info.HighestScore, value);
            OnScoreChange?.Invoke(Info.Score);
        }
    }

    public long HighestScore => Info.HighestScore;

    public int WantedGameWinCount
    {
        get => Info.WantedGameWinCount;
        set => Info.WantedGameWinCount = value;
    }

    public int WantedGameAllCount
    {
        get => Info.WantedGameAllCount;
        set => Info.WantedGameAllCount = value;
    }

    /// <summary>Credits gold together with the share that the gold skill adds while it is applied.</summary>
    public void AddGold(int gold)
    {
        // Replaced by the amount with bonus, so balance and achievement both count it. The bonus
        // loses its fraction: at a share of 0.15, 105 gold earns 15 more and credits 120.
        gold = WithGoldBonus(gold);
        Gold = Saturating.Add(Gold, gold);
        AddToAchievement(IOSSocialManage.AchievementType.achievement_millionaire, gold);
    }

    /// <summary>What <see cref="AddGold"/> would credit for that amount.</summary>
    public int WithGoldBonus(int gold) => CurrentApplySkill == SkillType.AddGold
        ? Saturating.Add(gold, (long)(gold * SkillLevelData.Instance.GetGoldBySkillId(CurrentApplySkillId)))
        : gold;

    public void AddGem(int gems) => Gem = Saturating.Add(Gem, gems);

    public void AddPart(int parts) => Part = Saturating.Add(Part, parts);

    public void AddScore(long score) => Score = Saturating.Add(Score, score);

    /// <summary>
    /// The floor in Gold hides a shortage: taking 500 from 300 leaves 0 with no sign to the caller,
    /// so the price has to be checked first.
    /// </summary>
    public void ReduceGold(int gold) => Gold -= gold;

    /// <summary>Sets the game level from the score. True once for every rise of the highest league level.</summary>
    public bool CheckGameLevelByScore()
    {
        // Runs on every call, so GameLevel follows the score even when the method returns false.
        Info.GameLevel = PropertyTool.Instance.GetGameLevelByScore(Score);
        var league = playerData.LeagueGameData;
        // preMaxScoreLevel is the highest league level already reported. With 3 there and a
        // maximum of 6, one call returns true and stores 6, and the next returns false.
        if (league.preMaxScoreLevel >= league.maxScoreLevel)
            return false;

        // Needs the GameLevel computed above, and changes only when the highest league level has
        // risen.
        Info.HighestGameLevel = GameLevel;
        league.preMaxScoreLevel = league.maxScoreLevel;
        return true;
    }

    /// <summary>The running total is kept in the key-value store under the achievement's name.</summary>
    private static void AddToAchievement(IOSSocialManage.AchievementType achievement, long gained)
    {
        var store = KeyValueToolData.Instance;
        // The enum member's name is the storage key, so renaming a member would start its total
        // again from nothing.
        string key = achievement.ToString();
        int total = Saturating.Add(store.GetInt(key, 0), gained);
        store.SetInt(key, total);
        // The goal is a double, which keeps the division from cutting to 0: a total of 2500
        // reports 25 percent.
        IOSSocialManage.Instance.ReportProgress(achievement, total / AchievementGoal * 100);
    }
}
