/*
 * Holds one skill's id, state and piece count; the count is kept only as the string that
 * WrappedCounter makes, and is unwrapped at each read.
 */
namespace Brakk.Game;

/// <summary>One of a player's skills.</summary>
public sealed class SkillItemParam
{
    public int SkillId;
    public SkillState SkillState;

    private string? _des_SkillPieceNum;

    public SkillItemParam()
    {
    }

    /// <summary>
    /// An unlocked skill starts as UnEffect, not as applied.
    /// </summary>
    public SkillItemParam(int skillid, int num, bool islock)
    {
        SkillId = skillid;
        SkillPieceNum = num;
        SkillState = islock ? SkillState.Lock : SkillState.UnEffect;
    }

    public int SkillPieceNum
    {
        get => WrappedCounter.Unwrap(_des_SkillPieceNum);
        set => _des_SkillPieceNum = WrappedCounter.Wrap(value);
    }
}
