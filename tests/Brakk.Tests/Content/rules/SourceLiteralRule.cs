using System.Text.RegularExpressions;
using Brakk.Content;

namespace Brakk.Tests;

/// <summary>
/// The text keys and picture names that the code spells out exist. Names put together at run time are not seen.
/// </summary>
internal sealed partial class SourceLiteralRule : IContentRule
{
    private static readonly HashSet<string> KeyFamilies =
        [.. TableSource.Texts.SelectMany(file => file.Rows).Select(row => row.Id.Split('_')[0])];

    public void Check(ContentAudit audit)
    {
        string sources = ContentFolder.PathOf("../src/Brakk.Game");
        foreach (string file in Directory.EnumerateFiles(sources, "*.cs", SearchOption.AllDirectories))
        {
            foreach ((int index, string line) in File.ReadLines(file).Index())
                CheckLine(audit, $"{Path.GetRelativePath(sources, file)}:{index + 1}", line);
        }
    }

    public static void CheckLine(ContentAudit audit, string place, string line)
    {
        if (line.TrimStart().StartsWith("//"))
            return;
        foreach (Match literal in WholeName().Matches(line))
        {
            string name = literal.Groups[1].Value, before = line[..literal.Index];
            bool looksLikeKey = name.Contains('_') && char.IsUpper(name[0]) && KeyFamilies.Contains(name.Split('_')[0])
                && !IsMemberName(before);
            if (SpriteCall().IsMatch(before) || name.StartsWith("icon_") || name.StartsWith("btn_"))
                audit.RequireSprite(place, name);
            else if ((TextCall().IsMatch(before) && char.IsUpper(name[0])) || looksLikeKey)
                audit.RequireTextKey(place, name);
        }
    }

    /// <summary>A name that opens its line in square brackets is set on a JSON object.</summary>
    private static bool IsMemberName(string before) => before.Trim() == "[";

    /// <summary>A quoted name that is not the start of a longer one.</summary>
    [GeneratedRegex("""
        "(\w*[^\W_])"(?!\s*\+)
        """)]
    private static partial Regex WholeName();

    [GeneratedRegex(@"\b(new Sprite|Kit\.(Picture|Icon|RoundButton|Amount))\($|[sS]prite\w*\.Name = $")]
    private static partial Regex SpriteCall();

    [GeneratedRegex(@"\b(GetText|Kit\.(Text|Button|Dialog|Field))\($|\blocalKey = $")]
    private static partial Regex TextCall();
}
