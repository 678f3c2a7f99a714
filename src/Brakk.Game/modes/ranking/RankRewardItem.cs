namespace Brakk.Game;

/// <summary>The header of a tier of places, with what they earn.</summary>
public abstract class RankRewardItem : Component
{
    public readonly Label skillText = Kit.Label(24);

    /// <summary>Shows a row of <see cref="RankRewardData"/>.</summary>
    public abstract void SetData(int id);
}
