namespace Brakk.Harness;

/// <summary>A newcomer who does what the tutorial shows, with the pointer alone, and else presses the obvious button.</summary>
public sealed class Pupil(TestGame game)
{
    private const float Glance = 0.7f;

    private static readonly string[] ObviousButtons =
    [
        nameof(NickNameInput.Click), nameof(LoadingPanel.StartGameOnClick), nameof(ComponentRewardPanel.OnClick),
        nameof(GameWinShowPanel.WinShowOnClick), nameof(GameWinShowPanel.ContinueOnClick), nameof(GameWinShowPanel.WinGetOnClick),
        nameof(GameFailShowPanel.FailShowOnClick), nameof(GameFailShowPanel.FailGetOnClick),
    ];

    /// <summary>The steps obeyed so far; one that takes two drags is here twice.</summary>
    public List<int> Steps { get; } = [];

    /// <summary>Called before each step is obeyed.</summary>
    public Action<int>? OnStep { get; init; }

    public GuidePanel? Overlay => game.Visible<GuidePanel>().FirstOrDefault();

    /// <summary>The step on show, or 0.</summary>
    public int Step => Overlay?.curGuideId ?? 0;

    /// <summary>Plays on until a condition holds, and fails when the tutorial leads nowhere.</summary>
    public void PlayUntil(Func<bool> isThere)
    {
        const int mostMoves = 150;
        for (int moves = 0; moves < mostMoves; moves++)
        {
            game.Run(Glance);
            if (isThere())
                return;
            if (Overlay is null)
                PressTheObvious();
            else
                Obey();
        }

        throw new HarnessException($"Stranded at step {Step}, after {string.Join(' ', Steps.Distinct())}.\n{game.Log.Tail}");
    }

    public void PlayTo(int step) => PlayUntil(() => Step == step);

    /// <summary>Drags as the finger does, taps where it points, or, with no finger, taps the speech bubble.</summary>
    public void Obey()
    {
        GuidePanel guide = Overlay ?? throw new HarnessException("No tutorial step is shown.");
        Steps.Add(guide.curGuideId);
        OnStep?.Invoke(guide.curGuideId);
        if (game.Visible<DragHint>().FirstOrDefault() is { } drag)
            game.Drag(drag.From, drag.To);
        else
            game.Tap((guide.fingerSprite.IsRunning ? guide.fingerSprite.Owner : guide.speaker).Position.AsVector2());
    }

    private void PressTheObvious()
    {
        Touchable? button = game.Visible<Touchable>().FirstOrDefault(
            touchable => ObviousButtons.Contains(touchable.Owner.Name) && Pointer.Pick(touchable.Centre) == touchable);
        if (button != null)
            game.Tap(button.Centre);
    }
}
