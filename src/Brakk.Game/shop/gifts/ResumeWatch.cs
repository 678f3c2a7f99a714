namespace Brakk.Game;

/// <summary>Tells of the game's return from the background, on behalf of an object that may be inactive then.</summary>
internal sealed class ResumeWatch : Component
{
    public required Action Resumed { get; init; }

    protected override void OnPause(bool paused)
    {
        if (!paused)
            Resumed();
    }
}
