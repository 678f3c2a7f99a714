namespace Brakk.Desktop;

/// <summary>
/// Shows the host's prompts one at a time, over everything. A prompt takes all touches, whatever the game has blocked, and
/// outlives a scene change.
/// </summary>
public sealed class PromptQueue
{
    private readonly Queue<HostPrompt> waiting = [];
    private SceneObject? view, modalBefore;

    /// <summary>The prompt on the screen, if any.</summary>
    public HostPrompt? Open { get; private set; }

    public void Show(HostPrompt prompt)
    {
        waiting.Enqueue(prompt);
        if (Open == null)
            OpenNext();
    }

    /// <summary>Closes the open prompt with that answer.</summary>
    internal void Answer(bool agrees)
    {
        if (Open is not { } answered)
            return;

        view?.Hidden().Destroy();
        Pointer.Modal = modalBefore;
        OpenNext();
        answered.OnAnswer?.Invoke(agrees);
    }

    private void OpenNext()
    {
        Open = waiting.TryDequeue(out HostPrompt? next) ? next : null;
        if (Open == null)
            return;

        view = Scenes.Add(HostPromptTemplate.Build(Open, Answer));
        view.KeepAcrossScenes();
        modalBefore = Pointer.Modal;
        Pointer.Modal = view;
    }
}
