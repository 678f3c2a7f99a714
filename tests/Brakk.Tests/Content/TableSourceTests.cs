/*
 * Pins how tables become the text that the game reads: one language per table, one joined file for
 * the texts, and a resource path that yields text only for known names.
 */
using Brakk.Content;

namespace Brakk.Tests;

public sealed class TableSourceTests
{
    /// <summary>
    /// Holds the awkward cases together: a quoted comma, doubled quotes, an empty line, spaces
    /// around an id, and a row that ends early. The missing Chinese titles of row 2 must stay
    /// empty, not fall back to English.
    /// </summary>
    private static readonly TableSource Ships = new(
        "Ships",
        "Id,Title@EN_GB,Title@ZH_CN,Title@ZH_TW,Speed\r\n1,\"Old, \"\"Red\"\"\",红,紅,1.5\r\n\r\n 2 ,Tub\r\n");

    [Theory]
    [InlineData("EN_GB", "Id,Title,Speed\n1,Old， \"Red\",1.5\n2,Tub,\n")]
    [InlineData("EN_US", "Id,Title,Speed\n1,Old， \"Red\",1.5\n2,Tub,\n")]
    [InlineData("ZH_CN", "Id,Title,Speed\n1,红,1.5\n2,,\n")]
    [InlineData("ZH_HK", "Id,Title,Speed\n1,紅,1.5\n2,,\n")]
    public void TheGameFormHasOneLanguageAndNoCommaInACell(string language, string expected) =>
        Assert.Equal(expected, GameTableText.Of(Ships, language));

    [Fact]
    public void TextFilesAreJoinedWithAColumnForEachLanguage()
    {
        const string Header = "Key,EN_GB,ZH_CN,ZH_TW\n";
        // The first file has no line break at its end, so the join must add one before Gun.
        string text = GameTableText.OfTexts([new("a", Header + "Sea,sea,海,海"), new("b", Header + "Gun,gun,炮,砲\n")]);
        Assert.Equal("Key,ZH_CN,ZH_TW,EN_GB,ZH_HK,EN_US\nSea,海,海,sea,海,sea\nGun,炮,砲,gun,砲,gun\n", text);
    }

    [Theory]
    [InlineData("Data/CSV/ZH_HK/HintData", true)]
    [InlineData("Data/CSV/LocalizationData", true)]
    [InlineData("Data/CSV/HintData", false)]
    [InlineData("Data/CSV/FR_FR/HintData", false)]
    [InlineData("Data/CSV/EN_GB/NoSuchData", false)]
    [InlineData("Data/JSON/../tables/HintData", false)]
    public void OnlyShippedResourcesHaveAText(string path, bool exists) =>
        Assert.Equal(exists, BuiltInContent.Text(path) != null);
}
