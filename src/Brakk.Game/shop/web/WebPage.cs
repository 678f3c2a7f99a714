/*
 * Picks a heading, paragraphs and links out of HTML with regular expressions, for WebView to lay
 * out as rows. Parse takes the first h1 and every p, ReadParagraph splits off a paragraph's first
 * link, and Plain turns what is left into text. Missing pieces give empty strings or an empty
 * list, not an error.
 */
using System.Net;
using System.Text.RegularExpressions;

namespace Brakk.Game;

/// <summary>What the <see cref="WebView"/> understands of a page: a heading, and paragraphs with one link at most.</summary>
public sealed partial record WebPage(string Heading, IReadOnlyList<WebPage.Paragraph> Paragraphs)
{
    private const RegexOptions Lenient = RegexOptions.Singleline | RegexOptions.IgnoreCase;

    public static WebPage Parse(string html) => new(
        Plain(HeadingPattern.Match(html).Groups["text"].Value),
        [.. ParagraphPattern.Matches(html).Select(match => ReadParagraph(match.Groups["text"].Value))]);

    [GeneratedRegex(@"<h1\b[^>]*>(?<text>.*?)</h1>", Lenient)]
    private static partial Regex HeadingPattern { get; }

    [GeneratedRegex(@"<p\b[^>]*>(?<text>.*?)</p>", Lenient)]
    private static partial Regex ParagraphPattern { get; }

    [GeneratedRegex("""<a\b[^>]*href="(?<href>[^"]*)"[^>]*>(?<text>.*?)</a>""", Lenient)]
    private static partial Regex LinkPattern { get; }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex TagPattern { get; }

    private static Paragraph ReadParagraph(string html)
    {
        Match link = LinkPattern.Match(html);
        return link.Success
            ? new Paragraph(
                Plain(html.Remove(link.Index, link.Length)),
                Plain(link.Groups["text"].Value),
                WebUtility.HtmlDecode(link.Groups["href"].Value))
            : new Paragraph(Plain(html), "", null);
    }

    /// <summary>
    /// Tags go before entities are decoded, so that an escaped "&amp;lt;b&amp;gt;" survives as the
    /// words "&lt;b&gt;" instead of being removed as a tag.
    /// </summary>
    private static string Plain(string html) => WebUtility.HtmlDecode(TagPattern.Replace(html, "")).Trim();

    public sealed record Paragraph(string Text, string LinkText, string? Link);
}
