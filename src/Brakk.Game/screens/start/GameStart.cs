namespace Brakk.Game;

public sealed class GameStart : Component
{
    public static GameStart? Instance => Current<GameStart>.Value;

    /// <summary>Called by <see cref="UpdateAssetBundle"/> once the source of the tables is settled.</summary>
    public void StartLoading()
    {
    }

    protected override void OnCreate() => Current<GameStart>.Value = this;
}
