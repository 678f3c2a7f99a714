/*
 * Holds one player's progress and balances as a plain record that PlayerData exposes internally as
 * Info. Some values are public fields, while others are kept as strings, which their properties
 * unwrap on each read and wrap again on each write. The setters here only store: they raise no
 * event and upload nothing, so that is left to whoever changes the value.
 */
namespace Brakk.Game;

/// <summary>A player's counters and statistics. The members travel in the order in which they are declared.</summary>
public sealed class PlayerInfoParam
{
    public const int MaxStrength = 10;

    public float FightNum = 1;
    public float MaxFightNum = 1;
    public GameMode GameMode = GameMode.QuickGame;
    /// <summary>
    /// Ships are numbered from 1, and PlayerData looks up the selected one at this value minus 1,
    /// so 0 or a number above 3 throws there.
    /// </summary>
    public int SelectConfigureIndex = 1;
    public int HighestGameLevel;
    public long HighestScore;
    public int WantedGameWinCount;
    public int WantedGameAllCount;
    public int WantedGameScoreAddCountStreaks;
    public int HighestWinningStreaks;
    public int QuickGameAllCount;
    public int QuickGameThisWeekWinCount;
    public int QuickGameThisWeekWinningStreaks;
    public int QuickGameThisWeekHighestWinningStreaks;
    public long StrengthRecoverTimeStamp;
    public string nickName = "";
    public int SelectCaptainId = 1;

    /// <summary>
    /// Null in a new record until the matching property is first set, so each getter must cope with
    /// an unset string.
    /// </summary>
    private string? _des_Gold;
    private string? _des_Gem;
    private string? _des_Score;
    private string? _des_GameLevel;
    private string? _des_WinningStreaks;
    private string? _des_Part;
    private string? _des_Strength;
    private string? _des_QuickGameWinCount;

    public int GameLevel
    {
        get => WrappedCounter.Unwrap(_des_GameLevel);
        set => _des_GameLevel = WrappedCounter.Wrap(value);
    }

    public long Score
    {
        get => WrappedCounter.UnwrapLong(_des_Score);
        set => _des_Score = WrappedCounter.Wrap(value);
    }

    public int WinningStreaks
    {
        get => WrappedCounter.Unwrap(_des_WinningStreaks);
        set => _des_WinningStreaks = WrappedCounter.Wrap(value);
    }

    public int QuickGameWinCount
    {
        get => WrappedCounter.Unwrap(_des_QuickGameWinCount);
        set => _des_QuickGameWinCount = WrappedCounter.Wrap(value);
    }

    /// <summary>The stamp of the week that the weekly counters belong to.</summary>
    public long QuickGameThisWeedTimeStamp { get; set => field = Util.ToTimeStamp(value); }

    public int Gold
    {
        get => WrappedCounter.Unwrap(_des_Gold);
        set => _des_Gold = WrappedCounter.Wrap(value);
    }

    public int Gem
    {
        get => WrappedCounter.Unwrap(_des_Gem);
        set => _des_Gem = WrappedCounter.Wrap(value);
    }

    public int Part
    {
        get => WrappedCounter.Unwrap(_des_Part);
        set => _des_Part = WrappedCounter.Wrap(value);
    }

    public int Strength
    {
        // Names MaxStrength as the value of an unset counter, so a new player starts with 10
        // strength without anything having been written.
        get => WrappedCounter.Unwrap(_des_Strength, unset: MaxStrength);
        set => _des_Strength = WrappedCounter.Wrap(value);
    }
}
