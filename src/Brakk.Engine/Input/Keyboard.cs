namespace Brakk.Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
}

/// <summary>The few keys that the game knows, and typed text, which goes to the <see cref="TextEntry"/> that has the focus.</summary>
public static class Keyboard
{
    private static readonly PerRun<Dictionary<Key, int>> PressedInFrame = new(() => []);

    /// <summary>The key went down in this frame.</summary>
    public static bool WasPressed(Key key) => PressedInFrame.Value.TryGetValue(key, out int frame) && frame == Time.Frame;

    public static void Press(Key key) => World.Current.Post(() =>
    {
        PressedInFrame.Value[key] = Time.Frame;
        TextEntry.Focused?.Press(key);
    });

    public static void Type(string text) => World.Current.Post(() => TextEntry.Focused?.Insert(text));

    /// <summary>What an input method shows while the player is still choosing characters.</summary>
    public static void Compose(string draft) => World.Current.Post(() => TextEntry.Focused?.Compose(draft));
}
