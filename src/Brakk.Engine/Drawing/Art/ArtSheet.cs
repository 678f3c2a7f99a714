/*
 * Indexes one SVG's symbols and shared definitions by id, and writes a symbol out as a document
 * that stands alone. Document turns the symbol into text, and Collect follows the references in
 * that text from definition to definition, looking in this sheet and then in the palette sheet.
 * The parsed elements are only read after construction.
 */
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Brakk.Engine;

/// <summary>One SVG file of pictures, with the definitions that they share.</summary>
internal sealed partial class ArtSheet
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private readonly Dictionary<string, XElement> definitions = [];
    private readonly ArtSheet? palette;

    public ArtSheet(string name, XElement root, ArtSheet? palette)
    {
        Name = name;
        this.palette = palette;
        Symbols = [.. root.Elements(Svg + "symbol")];
        // Symbols count as definitions too, so one picture can use another. Elements without an id
        // are passed over.
        foreach (XElement element in root.Elements(Svg + "defs").Elements().Concat(Symbols))
        {
            if ((string?)element.Attribute("id") is { } id && !definitions.TryAdd(id, element))
                throw new InvalidDataException($"{name} defines '{id}' twice");
        }
    }

    public string Name { get; }

    public IReadOnlyList<XElement> Symbols { get; }

    /// <summary>A stand-alone SVG document of one symbol, with only the definitions that it uses.</summary>
    public string Document(XElement symbol, Vector2 size)
    {
        string body = AsText(symbol);
        var used = new StringBuilder();
        Collect(body, [], used);
        string viewBox = symbol.Attribute("viewBox")!.Value;
        // Invariant formatting keeps a size such as 12.5 from being written as 12,5 under some
        // cultures.
        return FormattableString.Invariant($"""
            <svg xmlns="{Svg}" width="{size.X}" height="{size.Y}" viewBox="{viewBox}"
                 stroke-linejoin="round" stroke-linecap="round"><defs>{used}</defs>{body}</svg>
            """);
    }

    private void Collect(string text, HashSet<string> seen, StringBuilder used)
    {
        foreach (Match match in Reference().Matches(text))
        {
            string id = match.Groups[1].Value;
            // Marking the id before following it writes a definition once and ends a cycle such as
            // a to b to a.
            if (!seen.Add(id))
                continue;
            // This sheet's definition wins over the palette's of the same id.
            XElement? element = definitions.GetValueOrDefault(id) ?? palette?.definitions.GetValueOrDefault(id);
            if (element == null)
            {
                // An id nested inside the text itself is not in the index but already travels with
                // it.
                if (!text.Contains($"id=\"{id}\"", StringComparison.Ordinal))
                    throw new InvalidDataException($"{Name} refers to '#{id}', which is not defined");
                continue;
            }

            string definition = AsText(element);
            used.Append(definition);
            Collect(definition, seen, used);
        }
    }

    // A symbol is drawn as a plain group, so that using it elsewhere places it by its pivot.
    private static string AsText(XElement element)
    {
        if (element.Name == Svg + "symbol")
        {
            // The id stays, so references still find the group. Attributes and children that have
            // a parent are copied into the new element, leaving the sheet's own tree as it was.
            var kept = element.Attributes().Where(attribute => attribute.Name.LocalName is not ("viewBox" or "data-slice"));
            element = new XElement(Svg + "g", kept, element.Elements());
        }

        return element.ToString(SaveOptions.DisableFormatting);
    }

    /// <summary>
    /// Captures sky from both url(#sky) and href="#sky".
    /// </summary>
    [GeneratedRegex("""(?:url\(|href=")#([\w.-]+)""")]
    private static partial Regex Reference();
}
