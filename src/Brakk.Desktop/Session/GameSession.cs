using Brakk.Game;

namespace Brakk.Desktop;

/// <summary>One run of the whole game with all that stands around it, but no window: somebody else steps its world.</summary>
public sealed class GameSession : IDisposable
{
    public GameSession(SessionOptions options)
    {
        World = new World(options.ToOutside());
        Scenes.Load(nameof(SceneType.StartScene));
    }

    public World World { get; }

    /// <summary>Quits in good order: the game's quit hooks run before anything around it closes.</summary>
    public void Dispose() => World.Dispose();

    /// <summary>Ends as a killed process would, with no last save.</summary>
    public void Kill()
    {
        World.Abandon();
        Dispose();
    }
}
