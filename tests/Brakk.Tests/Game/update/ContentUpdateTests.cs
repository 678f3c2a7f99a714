/*
 * Runs the whole content update against a local server that can be told to fail, and judges it by
 * the hint that the game would load afterwards: a published one or "built-in". A test publishes to
 * the rig's site, sets faults or damages files, and calls Run, which boots a new world on the same
 * data folder. What one run leaves on disk is therefore what the next one starts from. Boot clears
 * the recorded requests, so assertions on them concern the latest run.
 */
using Brakk.Engine;
using Brakk.Game;
using static Brakk.Tests.UpdateRig;

namespace Brakk.Tests;

public sealed class ContentUpdateTests : IDisposable
{
    private const string PackedTables = Tables + ".7z";
    private const string BundleTable = "ResourceInfoData.csv";
    private const string Header = "id,bundleName,versionCode,crc,hashCode\r";

    private readonly UpdateRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void PublishedTablesAreUsedKeptAndReplaced()
    {
        rig.Publish("first");
        Assert.Equal("first", rig.Run());
        // No packed or half-unpacked file may stay behind once a run has succeeded.
        Assert.Equal(
            [Manifest, BundleTable, Tables],
            Directory.GetFiles(rig.InStaging("")).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        rig.Publish("first");
        Assert.Equal("first", rig.Run());
        // Unchanged content costs one small request: the version file alone settles that there is
        // nothing to fetch.
        Assert.Equal(["GET resVer.txt"], rig.Server.Requests);

        rig.Publish("second");
        Assert.Equal("second", rig.Run());
        // The manifest did not change, so just the tables are fetched, from byte 0.
        Assert.Equal([$"GET {PackedTables} 0"], rig.BundleGets);
        Assert.Equal("1.3", ResVersionData.Instance.versionData.resVersionName);

        // From here on the hint can come only from what is stored on the device.
        rig.Server.Dispose();
        Assert.Equal("second", rig.Run());
    }

    [Fact]
    public void SwitchedOffItLeavesTheBuiltInTables()
    {
        rig.Publish("first");
        rig.Run();

        // Boot and not Run, since Run switches the update on before it adds the object.
        World world = rig.Boot();
        UpdateAssetBundle update = Scenes.Add(new UpdateAssetBundle { serverAddr = rig.Server.Url });
        world.Step(0.02f);

        Assert.True(update.HasEnded);
        // The first run's tables are still in staging, yet they are not used while the update is
        // off.
        Assert.Equal("built-in", Hint);
        Assert.Empty(rig.Server.Requests);
    }

    [Fact]
    public void ADownloadCutAtAnyByteResumesThere()
    {
        rig.Publish("first");
        int length = File.ReadAllBytes(rig.OnSite(PackedTables)).Length;
        for (int cut = 0; cut < length; cut++)
        {
            // Each pass starts from an empty device, or the bundle of the pass before would leave
            // nothing to download.
            Directory.Delete(rig.Data, recursive: true);
            Directory.CreateDirectory(rig.Data);
            // The first reply is lost after cut bytes and the second comes through whole.
            var cuts = new Queue<int>([cut, int.MaxValue]);
            rig.Server.BytesBeforeCut = name => name == PackedTables ? cuts.Dequeue() : int.MaxValue;

            Assert.Equal("first", rig.Run());
            Assert.Equal($"GET {PackedTables} {cut}", rig.BundleGets.Last());
        }
    }

    [Fact]
    public void SixFailuresEndARunAndTheNextGoesOnFromThere()
    {
        rig.Publish("first");
        // The manifest fails twice and then arrives; the tables fail four times at 5 bytes each.
        // That makes six failures and leaves 4 × 5 = 20 bytes, where the next run resumes.
        var manifestCuts = new Queue<int>([1, 1, int.MaxValue]);
        rig.Server.BytesBeforeCut = name => name == PackedTables ? 5 : manifestCuts.Dequeue();
        Assert.Equal("built-in", rig.Run());
        Assert.Equal(4, rig.BundleGets.Count(request => request.Contains(Tables)));
        Assert.True(UpdateAssetBundle.isDownloadingFile);
        // The manifest came down whole but is not put in place without the tables it belongs to.
        Assert.False(File.Exists(rig.InStaging(Manifest)));

        rig.Server.BytesBeforeCut = _ => int.MaxValue;
        Assert.Equal("first", rig.Run());
        // The manifest is not asked for again, so its finished download was kept as well.
        Assert.Equal([$"GET {PackedTables} 20"], rig.BundleGets);
    }

    [Fact]
    public void AStalledDownloadIsTriedAgain()
    {
        rig.Publish("first");
        rig.Patience = TimeSpan.FromSeconds(2);
        rig.Server.Stalls = true;
        // The first bundle reply falls silent after 9 bytes with its connection open; once the
        // queue is empty, replies are whole.
        var cuts = new Queue<int>([9]);
        rig.Server.BytesBeforeCut = _ => cuts.TryDequeue(out int cut) ? cut : int.MaxValue;
        Assert.Equal("first", rig.Run());
    }

    /// <summary>
    /// Taking int.MaxValue bytes means the whole file, which needs no GET, hence null. A server
    /// that ignores ranges sends everything from byte 0, and the result must still unpack.
    /// </summary>
    [Theory]
    [InlineData(20, false, "20")]
    [InlineData(20, true, "20")]
    [InlineData(int.MaxValue, false, null)]
    public void WhatIsOnDiskIsCompletedWithOneRequestAtMost(int bytesOnDisk, bool ignoresRanges, string? asked)
    {
        rig.Publish("first");
        File.WriteAllBytes(rig.InStaging(PackedTables), [.. File.ReadAllBytes(rig.OnSite(PackedTables)).Take(bytesOnDisk)]);
        rig.Server.IgnoresRanges = ignoresRanges;

        Assert.Equal("first", rig.Run());
        // SingleOrDefault throws on a second match, which holds the run to one request for the
        // tables.
        Assert.Equal(asked, rig.BundleGets.SingleOrDefault(request => request.Contains(Tables))?.Split(' ')[^1]);
    }

    [Fact]
    public async Task ADownloadTakesNoMoreThanTheServerStatedNorMoreThanABundleMayHave()
    {
        rig.Publish("first");
        // The body carries 1 MiB of zeros more than HEAD stated; the file must still equal the
        // published one.
        rig.Server.BundlePadding = 1 << 20;
        string path = rig.InStaging(PackedTables);
        using var server = new ContentServer(rig.Server.Url, TimeSpan.FromSeconds(30), new HandTime());

        Assert.True(await server.Download(PackedTables, path, () => false));
        Assert.Equal(File.ReadAllBytes(rig.OnSite(PackedTables)), File.ReadAllBytes(path));

        // Otherwise the complete file would already be there when the limit is tried.
        File.Delete(path);
        await Assert.ThrowsAsync<InvalidDataException>(() => server.Download(PackedTables, path, () => false, mostBytes: 10));
        // Length throws for a missing file, so this also shows that the file was created and
        // nothing written to it.
        Assert.Equal(0, new FileInfo(path).Length);
    }

    [Fact]
    public void ABundleOfUnknownLengthIsNotTakenForComplete()
    {
        rig.Publish("first");
        // Without a length, a closed connection looks the same after a full body as after a lost
        // one.
        rig.Server.HidesBundleLengths = true;
        Assert.Equal("built-in", rig.Run());
        Assert.DoesNotContain(rig.Logged, line => line.Contains("Download finished!"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("noise")]
    [InlineData("short")]
    [InlineData("no bundle")]
    public void ABadBundleLeavesTheLastTablesAndIsFetchedAgainOnceMended(string fault)
    {
        rig.Publish("first");
        rig.Run();
        rig.Publish("second");
        byte[] sound = File.ReadAllBytes(rig.OnSite(PackedTables));
        // "short" overwrites the second byte of the unpacked length in the header, and "no bundle"
        // unpacks well but holds something else. "missing" and "empty" both give an empty file
        // here; the former is deleted next.
        File.WriteAllBytes(rig.OnSite(PackedTables), fault switch
        {
            "truncated" => sound[..^8],
            "noise" => [.. sound.Select(each => (byte)~each)],
            "short" => [.. sound[..6], 1, .. sound[7..]],
            "no bundle" => LzmaFile.Pack("<html>"u8.ToArray()),
            _ => [],
        });
        if (fault == "missing")
            File.Delete(rig.OnSite(PackedTables));

        Assert.Equal("first", rig.Run());
        // Each try begins with a HEAD, so a bad bundle is tried six times before the run gives up.
        Assert.Equal(6, rig.Server.Requests.Count(request => request.StartsWith("HEAD")));

        File.WriteAllBytes(rig.OnSite(PackedTables), sound);
        Assert.Equal("second", rig.Run());
    }

    /// <summary>
    /// The table rows cover a version that is no number, missing columns, names that lead out of
    /// the folder with either slash, and the table's own file name. A good first record does not
    /// save a table whose second is unfit.
    /// </summary>
    [Theory]
    [InlineData("resVer.txt", "9\n2.0\n")]
    [InlineData("resVer.txt", "1\n1.9\n")]
    [InlineData("resVer.txt", "<html>")]
    [InlineData(BundleTable, "<html>")]
    [InlineData(BundleTable, Header + "1,Android,new,x,y\r")]
    [InlineData(BundleTable, Header + "1,Android,1\r")]
    [InlineData(BundleTable, Header + "1,Android,1,x,y\r2,../x,1,x,y\r")]
    [InlineData(BundleTable, Header + "1,..,1,x,y\r")]
    [InlineData(BundleTable, Header + "1,..\\x,1,x,y\r")]
    [InlineData(BundleTable, Header + "1,ResourceInfoData.csv,1,x,y\r")]
    public void NothingIsDownloadedOnTheWordOfAnUnfitServerFile(string file, string text)
    {
        rig.Publish("first");
        File.WriteAllText(rig.OnSite(file), text);

        Assert.Equal("built-in", rig.Run());
        Assert.DoesNotContain(rig.Server.Requests, request => request.Contains(".7z"));
        // The disk is searched as well, in the whole data folder, since a bad name could place a
        // file outside staging.
        Assert.Empty(Directory.GetFiles(rig.Data, "*.7z", SearchOption.AllDirectories));
    }

    [Fact]
    public void ADeadServerOrAStagingErrorStillEndsTheUpdate()
    {
        rig.Publish("first");
        // A folder stands where the tables would be unpacked, so creating that file fails.
        Directory.CreateDirectory(rig.InStaging(Tables + ".temp"));
        Assert.Equal("built-in", rig.Run());

        rig.Server.Dispose();
        Assert.Equal("built-in", rig.Run());
        Assert.Equal("built-in", rig.Run("not an address"));
    }

    [Theory]
    [InlineData(Manifest)]
    [InlineData(Tables)]
    [InlineData(BundleTable)]
    public void DamageOnTheDeviceFallsBackToTheBuiltInTables(string file)
    {
        rig.Publish("first");
        rig.Run();
        // Damage to any one of the three staged files is enough to lose the published hint.
        File.WriteAllText(rig.InStaging(file), "BRK1 rot");
        Assert.Equal("built-in", rig.Run());
    }

    [Fact]
    public void AnUnreadableLocalTableIsRebuilt()
    {
        rig.Publish("first");
        // The local record names a path outside staging; the run must discard it and not stop at
        // it.
        File.WriteAllText(rig.InStaging(BundleTable), Header + "1,../x,1,x,y");
        Assert.Equal("first", rig.Run());
    }

    [Fact]
    public void BundlesStagedByARunKilledAfterItsLastRecordComeIntoUse()
    {
        rig.Publish("first");
        // Builds by hand what such a run leaves: both bundles unpacked under their temporary
        // names, the table complete, and the flag of an unfinished download still set.
        foreach (string name in new[] { Manifest, Tables })
            LzmaFile.Unpack(rig.OnSite(name + ".7z"), rig.InStaging(name + ".temp"));
        File.Copy(rig.OnSite(BundleTable), rig.InStaging(BundleTable));
        rig.Boot();
        Preferences.SetInt("isDownloadingFile", 1);

        Assert.Equal("first", rig.Run());
        // The staged files were taken into use as they were, without fetching them again.
        Assert.Empty(rig.BundleGets);
    }
}
