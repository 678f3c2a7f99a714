using System.Text;

namespace Brakk.Game;

/// <summary>
/// Sorts the label on its object and breaks its text at a count of columns, not between words. For words use
/// <see cref="Label.Wraps"/>.
/// </summary>
public sealed class TextLayer : Component
{
    private const string WidePunctuation = "，。；？~！：‘“”’【】（）";

    public int orderInLayer;
    public int lineWidth = 10;
    public bool IsRichText;

    /// <summary>Breaks the text at a width in which a Chinese character counts 2. A width below 1 changes nothing.</summary>
    public static string WarpWord(string text, int lineWidth) => Wrap(text, lineWidth, hasTags: false);

    /// <summary>As <see cref="WarpWord"/>, but tags take no room. A "&lt;" that is never closed is ordinary text.</summary>
    public static string WarpRichWord(string text, int lineWidth) => Wrap(text, lineWidth, hasTags: true);

    public void ApplySortingOrder() => Owner.Order = orderInLayer;

    /// <summary>Applies the order and breaks the label's text anew.</summary>
    public void ApplyWordEffect()
    {
        ApplySortingOrder();
        if (Get<Label>() is { } label)
            label.Text = Wrap(label.Text.Replace("\n", ""), lineWidth, IsRichText);
    }

    private static string Wrap(string text, int lineWidth, bool hasTags)
    {
        if (lineWidth < 1)
            return text;

        var wrapped = new StringBuilder();
        int used = 0;
        for (int i = 0; i < text.Length; i++)
        {
            if (hasTags && text[i] == '<' && text.IndexOf('>', i) is var end and >= 0)
            {
                wrapped.Append(text, i, end - i + 1);
                i = end;
                continue;
            }

            int width = WidthOf(text[i]);
            if (used > 0 && used + width > lineWidth)
            {
                wrapped.Append('\n');
                used = 0;
            }

            wrapped.Append(text[i]);
            used += width;
        }

        return wrapped.ToString();
    }

    private static int WidthOf(char character) =>
        character is >= '\u4E00' and <= '\u9FA5' || WidePunctuation.Contains(character) ? 2 : 1;
}
