namespace Brakk.Game;

/// <summary>The result of a wanted run.</summary>
public sealed class WantedGameEndPanel : BasePanel
{
    public static WantedGameEndPanel? Instance => Current<WantedGameEndPanel>.Value;

    public override void Init()
    {
        base.Init();
        Current<WantedGameEndPanel>.Value = this;
    }

    /// <summary>True when the run gained score, which takes more wins than losses.</summary>
    public bool InitData() => WantedGameData.Instance.winStates.Sum(won => won ? 1 : -1) > 0;
}
