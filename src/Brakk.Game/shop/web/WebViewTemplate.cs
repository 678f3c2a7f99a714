/*
 * Builds the WebView's sheet and the rows that it fills with a page's paragraphs. Build returns
 * the view with its sheet hidden, and WebView.Show reveals it once a page has loaded.
 */
namespace Brakk.Game;

internal static class WebViewTemplate
{
    public const float RowHeight = 80;

    private const float Insets = 5, RowWidth = 860, LinkWidth = 170;
    /// <summary>
    /// The wait panel stays up until the view closes, so the page must be ordered above it.
    /// </summary>
    private const int Order = PanelLayers.BusyOrder + 10;

    public static WebView Build()
    {
        var view = new WebView
        {
            sheet = Group("Sheet"),
            heading = Plain(Kit.Label(34)),
            list = Kit.List(ScrollAxis.YAxis, RowWidth + 24, 7 * RowHeight),
        };
        view.sheet.Holding(
            Kit.Dialog(title: null, Screen.Width - 2 * Insets, Screen.Height - 2 * Insets, onClose: null,
                OfferPieces.Showcase(Tone.Blue, 290, 550, Kit.Icon("guide_parrot", 330)).At(-440, -36),
                view.list.At(155, -36)),
            Kit.Ribbon(view.heading, 620).At(0, 300),
            Kit.CloseButton(view.CloseOnClick).At(594, 314));
        return view.Holding(view.sheet.Hidden()).OnLayer(Layer.TopUI).Ordered(Order);
    }

    /// <summary>A paragraph's words with its link beside them; a link alone stands in the middle.</summary>
    public static SceneObject Row(WebPage.Paragraph paragraph, Action<string> follow)
    {
        // Without words the link doubles to 340 wide and sits in the centre. Beside words it keeps
        // 170, and the words get 860 - 48 - 170 = 642. Its centre is then at 345 - 12 = 333, which
        // leaves 12 between its right edge and the row's.
        bool hasWords = paragraph.Text.Length > 0;
        Button? link = paragraph.Link is not { } href
            ? null
            : Kit.Button(
                Plain(Kit.Label(24, (hasWords ? LinkWidth : 2 * LinkWidth) - 30, paragraph.LinkText)),
                hasWords ? Tone.Green : Tone.Blue, hasWords ? LinkWidth : 2 * LinkWidth, 54, () => follow(href)).Named(href);
        if (!hasWords)
            return Group("Row", link);
        Label words = Plain(Kit.Label(24, RowWidth - 48 - (link is null ? 0 : LinkWidth), paragraph.Text));
        return Group(
            "Row",
            Kit.Inset(RowWidth, RowHeight - 8),
            words.OnPaper().Left().Wrapped(RowHeight - 18).At(24 - RowWidth / 2, 0),
            link?.At((RowWidth - LinkWidth) / 2 - 12, 0));
    }

    /// <summary>What a page says is never taken for the game's own markup.</summary>
    private static Label Plain(Label label)
    {
        label.UsesMarkup = false;
        return label;
    }
}
