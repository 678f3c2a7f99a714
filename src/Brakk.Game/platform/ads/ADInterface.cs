namespace Brakk.Game;

/// <summary>Rewarded videos, played by the host.</summary>
public sealed class ADInterface : MonoSingletonBase<ADInterface>
{
    private static readonly PerRun<bool> VideoPending = new();

    /// <summary>From a show operation until the host's answer. A login leaves the busy overlay up meanwhile.</summary>
    public static bool IsVideoPending
    {
        get => VideoPending.Value;
        private set => VideoPending.Value = value;
    }
}
