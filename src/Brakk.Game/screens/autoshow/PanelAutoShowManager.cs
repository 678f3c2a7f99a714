namespace Brakk.Game;

/// <summary>Decides which screen, if any, opens by itself when the lobby is entered.</summary>
public sealed class PanelAutoShowManager : Component
{
    private readonly Queue<Func<bool>> checkToShowQueue = [];

    public static PanelAutoShowManager? Instance => Current<PanelAutoShowManager>.Value;

    public void Init() => Current<PanelAutoShowManager>.Value = this;

    /// <summary>Asks for <paramref name="action"/> to be tried at the next lobby entry. It returns true if it opened a screen.</summary>
    public void RegisterAutoShow(Func<bool> action) => checkToShowQueue.Enqueue(action);

    public void CheckMainSceneAllAutoShow()
    {
        while (checkToShowQueue.TryDequeue(out Func<bool>? check))
        {
            if (check())
                break;
        }

        checkToShowQueue.Clear();
    }

    /// <summary>Nothing opens by itself after a battle.</summary>
    public void CheckGameSceneEndAllAutoShow(bool iswin)
    {
    }
}
