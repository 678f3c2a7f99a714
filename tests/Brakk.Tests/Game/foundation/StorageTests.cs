/*
 * Covers what the game keeps between runs: DES wrapping of text, wrapped counters, the key-value
 * store, the settings and the working copies kept by IJsonData. Most checks write through a
 * singleton, call Restart and read again, so that the answer has to come from storage. Others
 * plant a file under PathOf first, and the next access has to cope with it.
 */
using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

public class StorageTests : FoundationTest
{
    private static KeyValueToolData Store => KeyValueToolData.Instance;

    // printf TEXT | openssl enc -des-cbc -provider legacy -provider default -K HEX_OF_KEY -iv 4272616b6b13579b -base64
    [Theory]
    [InlineData("240901", "Kr4k3n!7", "4KIodOY2e64=")]
    [InlineData("海盗 Brakk, ahoy!", "sea-dogs and more", "ysbOOGd3rlJcVSvF2OtMiD6arBdLI7FG")]
    public void WrappingAgreesWithOpensslAlsoAfterFailures(string text, string password, string wrapped)
    {
        Assert.Equal(wrapped, DesCode.EncryptDES(text, password));
        Assert.Equal(wrapped, DesCode.EncryptDES(text, password));
        // Each input fails at its own stage: nothing at all, no base64, three bytes where DES
        // needs blocks of eight, and one whole block that does not decrypt properly. The next line
        // shows that such failures do not spoil a later call.
        Assert.All(["", "not base64!", "AAAA", "AAAAAAAAAAA="], bad => Assert.Null(DesCode.DecryptDES(bad, password)));
        Assert.Equal(text, DesCode.DecryptDES(wrapped, password));
        // A wrong key may give null or garbage, depending on whether the padding happens to fit,
        // so only inequality is asserted.
        Assert.NotEqual(text, DesCode.DecryptDES(wrapped, "another key"));
        // A DES key has eight bytes. The longer password of the second case is accepted, but five
        // characters give null instead of an exception.
        Assert.Null(DesCode.EncryptDES(text, "short"));
    }

    // A thread a processor, so that the games of the tests beside it keep pool threads to run on.
    [Fact]
    public void CountersSurviveWrappingOnManyThreadsBeyondWhatIsRemembered() => Parallel.For(
        -5000L, 5000, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
        value => Assert.Equal(value, WrappedCounter.UnwrapLong(WrappedCounter.Wrap(value))));

    [Fact]
    public void ValuesOfEveryTypeOutliveTheRunAndALostPassword()
    {
        Store.SetString("uid", "船长 \"A\"");
        Store.SetInt("int", -3);
        Store.SetLong("long", long.MaxValue);
        Store.SetFloat("float", 0.1f);
        Store.SetDouble("double", 1234.5);
        Store.SetBool("bool", true);
        Store.SetInt("gone", 1);
        Store.RemoveKey("gone");
        // Removes the stored password, so the values below must be readable after the restart
        // without it.
        KeyStorage.Delete("KeyString");
        Restart();

        Assert.Equal(("船长 \"A\"", -3, long.MaxValue),
            (Store.GetString("uid", ""), Store.GetInt("int", 0), Store.GetLong("long", 0)));
        Assert.Equal((0.1f, 1234.5, true),
            (Store.GetFloat("float", 0), Store.GetDouble("double", 0), Store.GetBool("bool", false)));
        Assert.False(Store.IsExistKey("gone"));
        // Plain JSON would hold the key directly followed by its closing quote, so the missing
        // match shows that the file is wrapped.
        Assert.DoesNotContain("uid\"", File.ReadAllText(PathOf(KeyValueToolData.fileName)));
        // The default stands in for a missing key only; a stored text that is no number throws.
        Assert.Throws<FormatException>(() => Store.GetInt("uid", 0));

        // There is no Restart here: deleting the file must by itself make the store forget uid.
        FileTool.DelectFile(KeyValueToolData.fileName);
        Assert.Equal("none", Store.GetString("uid", "none"));
    }

    [Theory]
    [InlineData("[1,2]", true)]
    [InlineData("null", true)]
    [InlineData("{\"a\":", true)]
    [InlineData("{\"a\":1}", false)]
    public void AStoreThatIsNoWrappedObjectReadsEmptyAndCanBeWritten(string content, bool wrapped)
    {
        // The last case is a good object that was not wrapped. It must read as empty too, so the
        // default 7 is expected and not the 1 in the file.
        File.WriteAllText(PathOf(KeyValueToolData.fileName), wrapped ? DesCode.EncryptDES(content, DesCode.PassWord) : content);

        Assert.Equal(7, Store.GetInt("a", 7));
        Store.SetInt("a", 2);
        Assert.Equal(2, Store.GetInt("a", 7));
    }

    [Fact]
    public void SettingsStartInEnglishAndTheSavedCopyWinsOverTheDefault()
    {
        Assert.Equal((int)Language.EN_GB, SettingData.Instance.LanguageIndex);
        // Reading the settings once is enough to create their saved copy.
        Assert.True(FileTool.IsFileExists("SettingData"));
        SettingData.Instance.IsOpenMusic = false;
        SettingData.Instance.SaveData();
        Restart();
        Assert.Equal((false, true), (SettingData.Instance.IsOpenMusic, SettingData.Instance.IsOpenSound));

        File.WriteAllText(PathOf("SettingData"), """{"LanguageIndex":1}""");
        Restart();
        // The planted file names the language only, so IsOpenMusic is back at its default, true.
        Assert.Equal((true, 1), (SettingData.Instance.IsOpenMusic, SettingData.Instance.LanguageIndex));
    }

    [Fact]
    public void AWorkingFileMayBeWrappedOrKeepNoCopy()
    {
        new Notebook().InitData("Secret", """{"a":1}""", isEncryptData: true);
        Assert.DoesNotContain('{', File.ReadAllText(PathOf("Secret")));
        Assert.Equal("""{"a":1}""", new Notebook().InitData("Secret", true, true));
        // With the last flag off the wrapped file is not unwrapped, and the result is empty text
        // instead of the cipher text.
        Assert.Equal("", new Notebook().InitData("Secret", true, false));

        var shippedOnly = new Notebook();
        Assert.Contains("LanguageIndex", shippedOnly.InitData("SettingData", false, false));
        // After InitData with the second flag off, SaveData writes no file.
        shippedOnly.SaveData("{}");
        Assert.False(FileTool.IsFileExists("SettingData"));
    }

    private sealed class Notebook : IJsonData<Notebook>;
}
