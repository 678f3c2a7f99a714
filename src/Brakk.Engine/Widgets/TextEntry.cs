using System.Globalization;

namespace Brakk.Engine;

/// <summary>One line that the player types into. It takes the focus when it is enabled and when it is tapped.</summary>
public sealed class TextEntry : Component
{
    private const float BlinkPeriod = 1;
    private string text = "", draft = "";
    private bool isSuggestion;

    /// <summary>The player changed the text.</summary>
    public event Action? Changed;

    /// <summary>The player pressed Enter.</summary>
    public event Action? Submitted;

    public static TextEntry? Focused => Current<TextEntry>.Value is { IsRunning: true } entry ? entry : null;

    public required Label Label { get; init; }

    /// <summary>A sibling of the label, which is kept at the end of the text and blinks.</summary>
    public SceneObject? Caret { get; init; }

    /// <summary>Shown while there is no text.</summary>
    public SceneObject? Placeholder { get; init; }

    public int MaxLength { get; init; } = 24;

    public string Text
    {
        get => text;
        set
        {
            (text, draft, isSuggestion) = (value, "", false);
            Show();
        }
    }

    public void Focus() => Current<TextEntry>.Value = this;

    /// <summary>Fills in a text that the first key replaces.</summary>
    public void Suggest(string suggestion)
    {
        Text = suggestion;
        isSuggestion = true;
    }

    internal void Insert(string typed)
    {
        string longer = (isSuggestion ? "" : text) + string.Concat(typed.Where(character => !char.IsControl(character)));
        while (longer.Length > MaxLength)
            longer = WithoutLast(longer);
        Edit(longer);
    }

    internal void Compose(string unfinished)
    {
        draft = unfinished;
        Show();
    }

    internal void Press(Key key)
    {
        if (draft != "")
            return;
        if (key == Key.Backspace && text != "")
            Edit(isSuggestion ? "" : WithoutLast(text));
        else if (key == Key.Enter)
            Submitted?.Invoke();
    }

    protected override void OnCreate()
    {
        Label.UsesMarkup = false;
        if (Get<Touchable>() is { } touchable)
            touchable.Tapped += Focus;
        Show();
    }

    protected override void OnEnable() => Focus();

    protected override void OnFrame()
    {
        if (Caret == null)
            return;
        Caret.Opacity = Focused == this && Time.Now % BlinkPeriod < BlinkPeriod / 2 ? 1 : 0;
        Graphic? hint = Label.Text == "" ? Placeholder?.Get<Graphic>() : null;
        Caret.X = Label.Owner.X + (hint == null ? Label.Bounds.Right + 4 : hint.Bounds.Left - 6);
    }

    private static string WithoutLast(string whole) => whole[..StringInfo.ParseCombiningCharacters(whole)[^1]];

    private void Edit(string edited)
    {
        Text = edited;
        Changed?.Invoke();
    }

    private void Show()
    {
        Label.Text = (isSuggestion && draft != "" ? "" : text) + draft;
        Placeholder?.SetActive(Label.Text == "");
    }
}
