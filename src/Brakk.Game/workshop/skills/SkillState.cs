namespace Brakk.Game;

/// <summary>Effect is the applied skill; UnEffect is unlocked but not applied.</summary>
public enum SkillState
{
    Lock = 0,
    Effect = 1,
    UnEffect = 2,
}
