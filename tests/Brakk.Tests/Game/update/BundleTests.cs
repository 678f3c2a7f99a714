/*
 * Checks content bundles from the packed file to the lookup of a table. The first tests publish to
 * the rig's site and compare the result with an independent xz, then tamper with the length in a
 * packed file's header. The next ones write bundles and a manifest straight into staging through
 * Stage, after Boot has given them a fresh world, and ask LoadAssetsManager for tables. The last
 * one works on the bundle table alone, as text.
 */
using System.Diagnostics;
using Brakk.Content;
using Brakk.Desktop;
using Brakk.Dev;
using Brakk.Game;
using static Brakk.Tests.UpdateRig;

namespace Brakk.Tests;

public sealed class BundleTests : IDisposable
{
    private readonly UpdateRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void PublishWritesEveryTableInOneLanguageInFilesThatXzReads()
    {
        Assert.Equal(0, new PublishCommand().Run(new CommandLine([rig.Site, "--language", "ZH_TW"])));

        string packed = rig.OnSite(Tables + ".7z");
        using Process xz =
            Process.Start(new ProcessStartInfo("xz", ["--format=lzma", "-dc", packed]) { RedirectStandardOutput = true })!;
        using var plain = new MemoryStream();
        // Drained before the wait: xz would block on a full pipe and never exit.
        xz.StandardOutput.BaseStream.CopyTo(plain);
        xz.WaitForExit();

        Assert.Equal(0, xz.ExitCode);
        // An LZMA header is one properties byte and four of dictionary size, then the unpacked
        // length as eight bytes from offset 5.
        Assert.Equal(plain.Length, BitConverter.ToInt64(File.ReadAllBytes(packed), 5));
        var bundle = ContentBundle.Read(plain.ToArray());
        Assert.All(
            TableSource.Names,
            name => Assert.Equal(BuiltInContent.Text($"Data/CSV/ZH_TW/{name}"), bundle.LoadAsset($"{name}.csv")));
        Assert.Equal(BuiltInContent.Text("Data/CSV/LocalizationData"), bundle.LoadAsset("LocalizationData.csv"));
        Assert.Matches(
            @"\Aid,bundleName,versionCode,crc,hashCode\r(\d,[^\r\n]+\r){2}\z",
            File.ReadAllText(rig.OnSite("ResourceInfoData.csv")));
    }

    /// <summary>One byte more than a bundle may unpack to.</summary>
    private static readonly Lazy<byte[]> Bomb = new(() => LzmaFile.Pack(new byte[ContentBundle.MostBytes + 1]));

    /// <summary>
    /// A length of -1 is the format's mark for an unknown size. The second row is one byte over the
    /// limit. The third lifts the limit, so that the free disk space has to refuse 2^60 bytes.
    /// </summary>
    [Theory]
    [InlineData(-1, ContentBundle.MostBytes, "does not declare the size")]
    [InlineData(ContentBundle.MostBytes + 1, ContentBundle.MostBytes, "more than the 16777216 that a bundle may have")]
    [InlineData(1L << 60, long.MaxValue, "its disk has")]
    public void AFileThatWouldUnpackPastItsBoundsIsRefusedBeforeAByteIsWritten(long declared, long mostBytes, string reason)
    {
        byte[] packed = Bomb.Value;
        // The compressed data stay as they were; just the stated length differs between the rows.
        BitConverter.TryWriteBytes(packed.AsSpan(5, 8), declared);
        string input = rig.OnSite("bomb.7z"), output = rig.OnSite("bomb");
        File.WriteAllBytes(input, packed);

        Assert.Contains(reason, Assert.ThrowsAny<Exception>(() => LzmaFile.Unpack(input, output, mostBytes)).Message);
        Assert.False(File.Exists(output));
    }

    [Fact]
    public void BundlesThatNeedEachOtherAreOpenedOnce()
    {
        rig.Boot();
        // A ring: the tables need a, a needs b, and b needs the tables again. Following it without
        // remembering what is open would not end.
        Stage(new() { [Tables] = ["a"], ["a"] = ["b"], ["b"] = [Tables] }, Tables, "a", "b");
        LoadAssetsManager bundles = LoadAssetsManager.Instance;

        Assert.Equal(Tables, bundles.GetCSVData("Own"));
        // With the files gone, b can be answered only from memory, so asking for the tables must
        // have opened it too.
        Directory.Delete(rig.InStaging(""), recursive: true);
        Assert.Equal("b", bundles.LoadAsset("b", "Own.csv"));
        Assert.Null(bundles.GetCSVData("Other"));
        Assert.Equal(["not found Other in resources.data.csv.n"], rig.Logged);
    }

    [Fact]
    public void AManifestThatPointsOutOfTheFolderOpensNothing()
    {
        rig.Boot();
        // Stage does write this bundle, one folder above staging, so the nulls below come from
        // refusing the name and not from a missing file.
        Stage(new() { [Tables] = ["../x"] }, Tables, "../x");
        Assert.Null(LoadAssetsManager.Instance.GetCSVData("Own"));
        Assert.Null(LoadAssetsManager.Instance.GetAssetBundleByName("../x"));
    }

    /// <summary>
    /// The same two records with bare, closing, Windows and repeated line ends; blank lines must
    /// not count as records.
    /// </summary>
    [Theory]
    [InlineData("H\r1,a,3,x,y\r2,b,4,x,y")]
    [InlineData("H\r1,a,3,x,y\r2,b,4,x,y\r")]
    [InlineData("H\r\n1,a,3,x,y\r\n2,b,4,x,y\r\n")]
    [InlineData("H\r\r1,a,3,x,y\r\r\r2,b,4,x,y\r\r")]
    public void TheBundleTableIsReadChangedAndWrittenWhateverItsLineEnds(string text)
    {
        const string Header = "id,bundleName,versionCode,crc,hashCode";
        var table = new ResourcesInfoData();
        table.InitFromString(text.Replace("H", Header));
        Assert.Equal(["a", "b"], table.BundleNames);
        Assert.Equal((2, 4), (table.GetIDByBundleName("b"), table.GetVersionCodeByBundleName("b")));
        Assert.Equal((-1, -1), (table.GetIDByBundleName("c"), table.GetVersionCodeByBundleName("c")));

        // A known name keeps its id and place, while a new one is appended with the next id, here
        // 3.
        table.Record("b", 5, "p", "q");
        table.Record("c", 1, "r", "s");
        Assert.Equal(Header + "\r1,a,3,x,y\r2,b,5,p,q\r3,c,1,r,s", table.GetTotalString());
    }

    /// <summary>
    /// Puts each bundle's own name into its Own.csv, so the text that a lookup returns tells which
    /// bundle answered.
    /// </summary>
    private void Stage(Dictionary<string, string[]> dependencies, params string[] names)
    {
        File.WriteAllBytes(rig.InStaging(Manifest), new ContentManifest(dependencies).ToBundle().ToBytes());
        foreach (string name in names)
        {
            var bundle = new ContentBundle(new Dictionary<string, string> { ["Own.csv"] = name });
            File.WriteAllBytes(rig.InStaging(name), bundle.ToBytes());
        }
    }
}
