namespace Brakk.Game;

/// <summary>One chest slot. Its stamps are server time.</summary>
public sealed class ChestObjParam
{
    /// <summary>The stamp of something that has not happened.</summary>
    public const long Never = -1;

    /// <summary>The sum of the minutes by which this opening was moved; negative when it was hurried.</summary>
    public int ReduceTime;

    public long LastUpgradeChestBoxTimeStamp = Never;
    public ChestType ChestType;
    public ChestState ChestState;

    /// <summary>The league level at which the chest was earned; it holds only parts unlocked by then.</summary>
    public int ChestGameLevel = 1;

    public long StartOpenTimeStamp { get; set => field = Util.ToTimeStamp(value); }
}
