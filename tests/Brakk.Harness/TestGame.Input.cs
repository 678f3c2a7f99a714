namespace Brakk.Harness;

// The player's hands and eyes. Everything goes through the real pointer and its hit-testing.
public sealed partial class TestGame
{
    /// <summary>The texts of all labels that are active and on the screen.</summary>
    public IEnumerable<string> Texts => Visible<Label>().Select(label => label.Text);

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.Ordinal));

    /// <summary>The components of that type that are running and whose origin is on the screen.</summary>
    public IEnumerable<T> Visible<T>() where T : Component
    {
        World.MakeCurrent();
        return Scenes.FindAll<T>().Where(found => found.IsRunning && Screen.Bounds.Contains(found.Owner.Position.AsVector2()));
    }

    public void Tap(Vector2 point)
    {
        World.MakeCurrent();
        Pointer.Press(point);
        Pointer.Release(point);
        Step(3);
    }

    /// <summary>Taps a widget as soon as a touch at its middle would reach it; fails if none ever does.</summary>
    public void Tap(INode widget) => TapWhenReachable(() => [widget.Owner], widget.Owner.Path);

    /// <summary>Taps the widget with that object name. A kit button is named after the method that it calls.</summary>
    public void Tap(string name) =>
        TapWhenReachable(() => Visible<Touchable>().Select(touchable => touchable.Owner).Where(node => node.Name == name), name);

    /// <summary>Whether a touch would reach a widget with that object name now.</summary>
    public bool CanTap(string name) =>
        ReachablePoint(Visible<Touchable>().Select(touchable => touchable.Owner).Where(node => node.Name == name)) != null;

    /// <summary>Taps the widget that carries this very text.</summary>
    public void TapText(string text) =>
        TapWhenReachable(() => Visible<Label>().Where(label => label.Text == text).Select(label => label.Owner), $"'{text}'");

    /// <summary>Presses, moves in a straight line, rests for a moment unless it is a fling, and lets go.</summary>
    public void Drag(Vector2 from, Vector2 to, float seconds = 0.3f, bool fling = false)
    {
        Hold(from, to, seconds);
        if (!fling)
            Step(12);
        LetGo();
    }

    /// <summary>The first half of a drag: presses and moves, and keeps the button down.</summary>
    public void Hold(Vector2 from, Vector2 to, float seconds = 0.3f)
    {
        World.MakeCurrent();
        Pointer.Press(from);
        Step();
        int frames = Math.Max(1, (int)(seconds / FrameLength));
        for (int i = 1; i <= frames; i++)
        {
            Pointer.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            Step();
        }
    }

    public void LetGo()
    {
        Pointer.Release(Pointer.Position);
        Step(2);
    }

    /// <summary>Turns the wheel over a point; positive notches scroll towards the end.</summary>
    public void Wheel(Vector2 point, float notches)
    {
        World.MakeCurrent();
        Pointer.MoveTo(point);
        Pointer.Scroll(notches);
        Run(0.25f);
    }

    public void Type(string text)
    {
        World.MakeCurrent();
        Keyboard.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        World.MakeCurrent();
        Keyboard.Press(key);
        Step();
    }

    private static Vector2? ReachablePoint(IEnumerable<SceneObject> candidates)
    {
        foreach (SceneObject candidate in candidates)
        {
            Touchable? touchable = candidate.GetAbove<Touchable>() ?? candidate.GetAll<Touchable>().FirstOrDefault();
            if (touchable != null && Screen.Bounds.Contains(touchable.Centre) && Pointer.Pick(touchable.Centre) == touchable)
                return touchable.Centre;
        }

        return null;
    }

    // A widget that is still flying in could have left the point by the time of the release.
    private void TapWhenReachable(Func<IEnumerable<SceneObject>> candidates, string what)
    {
        Vector2? point = null;
        RunUntil(
            () =>
            {
                Vector2? before = point;
                point = ReachablePoint(candidates());
                return before != null && point != null && Vector2.Distance(before.Value, point.Value) < 2;
            },
            10, $"{what} can be tapped");
        Tap(point!.Value);
    }
}
