namespace Brakk.Game;

/// <summary>The challenge's map.</summary>
public sealed class ChallengePanel : BasePanel
{
    /// <summary>The island that the map is scrolled to.</summary>
    public int centredIslandId;

    public static ChallengePanel? Instance => Current<ChallengePanel>.Value;

    public override void Init()
    {
        Current<ChallengePanel>.Value = this;
        base.Init();
    }

    public void SetIslandCenter(int islandId) => centredIslandId = islandId;
}
