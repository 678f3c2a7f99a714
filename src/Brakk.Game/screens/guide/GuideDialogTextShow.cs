/*
 * SetText shows the first letters at once, and a repeating call then adds two at a time until the
 * text is whole and the call cancels itself.
 */
namespace Brakk.Game;

/// <summary>Types out a text on the label of its own object.</summary>
public sealed class GuideDialogTextShow : Component
{
    private const float Interval = 0.05f;
    private const int LettersAtOnce = 2;

    private string origStr = "";
    private int index = -1;

    private Label easyText => Owner.Require<Label>();

    public void SetText(string str)
    {
        CancelCalls(nameof(TextAnima));
        (origStr, index) = (str, -1);
        CallRepeating(TextAnima, Interval, Interval);
        // Comes after CallRepeating, so that a text whole at the first step can cancel the
        // repetition.
        TextAnima();
    }

    private void TextAnima()
    {
        // "Hello" shows as "H", "Hel", then whole; an empty text is whole at once.
        index += LettersAtOnce;
        bool isWhole = index >= origStr.Length - 1;
        easyText.Text = isWhole ? origStr : origStr[..index];
        if (isWhole)
            CancelCalls(nameof(TextAnima));
    }
}
