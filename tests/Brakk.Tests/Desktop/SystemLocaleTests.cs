/*
 * Tests the choice of language in two steps: SystemLocale.Read picks a locale from the
 * environment, and SystemLanguage.Of maps it to one of three languages, with English for whatever
 * it does not match.
 */
using Brakk.Desktop;

namespace Brakk.Tests;

public sealed class SystemLocaleTests
{
    /// <summary>
    /// LC_ALL comes before LC_MESSAGES, and that before LANG. An empty variable is passed over, but
    /// C or POSIX ends the search, so a Chinese LANG behind it still gives English.
    /// </summary>
    [Theory]
    [InlineData("zh_CN.UTF-8", null, null, Language.ZH_CN)]
    [InlineData(null, null, "zh_SG.GB2312", Language.ZH_CN)]
    [InlineData("", "zh_TW.UTF-8", "en_GB.UTF-8", Language.ZH_TW)]
    [InlineData(null, null, "zh_HK.UTF-8@variant", Language.ZH_TW)]
    [InlineData(null, null, "zh_MO", Language.ZH_TW)]
    [InlineData("C", null, "zh_CN.UTF-8", Language.EN_GB)]
    [InlineData(null, "POSIX", "zh_TW.UTF-8", Language.EN_GB)]
    [InlineData(null, null, "C", Language.EN_GB)]
    [InlineData(null, null, "ja_JP.UTF-8", Language.EN_GB)]
    [InlineData("", "", "", Language.EN_GB)]
    public void TheFirstVariableThatNamesALanguageChoosesIt(string? all, string? messages, string? lang, Language language)
    {
        // Holds just three names, so reading any other variable throws and fails the test.
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        Assert.Equal(language, SystemLanguage.Of(SystemLocale.Read(name => variables[name], readsVariables: true)));
    }

    /// <summary>
    /// zh-Hans-HK is Simplified by its script, though the region HK alone would give Traditional.
    /// </summary>
    [Theory]
    [InlineData("zh-Hans-HK", Language.ZH_CN)]
    [InlineData("zh-SG", Language.ZH_CN)]
    [InlineData("zh-Hant", Language.ZH_TW)]
    [InlineData("zh-MO", Language.ZH_TW)]
    [InlineData("en-US", Language.EN_GB)]
    [InlineData(null, Language.EN_GB)]
    public void ACulturesScriptComesBeforeItsRegion(string? culture, Language language) =>
        Assert.Equal(language, SystemLanguage.Of(culture));
}
