namespace Brakk.Game;

/// <summary>The battle scene's controller.</summary>
public sealed class GameControl : Component
{
    /// <summary>The result is due.</summary>
    public bool isShowResult;

    /// <summary>The result panel has been opened.</summary>
    public bool isShowGameEnd;

    public static GameControl? Instance => Current<GameControl>.Value;

    /// <summary>Starts the battle.</summary>
    public void Init() => isShowResult = isShowGameEnd = false;

    /// <summary>Opens the result, once a battle however often it is called.</summary>
    public void ShowGameEnd() => isShowGameEnd = true;

    protected override void OnCreate() => Current<GameControl>.Value = this;
}
