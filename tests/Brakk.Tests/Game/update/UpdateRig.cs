using System.Collections.Concurrent;
using Brakk.Content;
using Brakk.Dev;
using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

/// <summary>A content server and a device's data folder, on which the update can be started again and again.</summary>
internal sealed class UpdateRig : IDisposable
{
    public const string Tables = LoadAssetsManager.csvBundleName;
    public const string Manifest = ContentManifest.BundleName;

    private static readonly TemplateCatalog Templates = new(typeof(UpdateAssetBundle).Assembly);

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("brakk-update-");

    // The update's patience passes only while a reply stalls, so that no other wait of the update can run out.
    private readonly HandTime time = new();
    private int stallsOutwaited;
    private World? world;

    public UpdateRig()
    {
        Site = root.CreateSubdirectory("site").FullName;
        Data = root.CreateSubdirectory("data").FullName;
        Server = new FaultyContentServer(Site);
    }

    public string Site { get; }

    public string Data { get; }

    public FaultyContentServer Server { get; }

    public ConcurrentQueue<string> Logged { get; } = new();

    public TimeSpan Patience { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>The first hint as the last run's tables give it: the published one, or "built-in".</summary>
    public static string Hint =>
        ResourcesManager.Instance.LoadCsv("HintData", true) is { } text && text != BuiltInContent.Text("Data/CSV/EN_GB/HintData")
            ? new TableSource("HintData", text)[1]["Hint"]
            : "built-in";

    public IEnumerable<string> BundleGets =>
        Server.Requests.Where(request => request.StartsWith("GET") && request.Contains(".7z"));

    public string OnSite(string name) => Path.Combine(Site, name);

    public string InStaging(string name) =>
        Path.Combine(Directory.CreateDirectory(Path.Combine(Data, "ServerExtensionData")).FullName, name);

    public void Publish(string hint) =>
        new ContentPublisher(Site).Publish(new Dictionary<string, string> { ["HintData"] = $"Id,Hint\n1,{hint}\n" });

    /// <summary>Ends the last run and begins one with an empty scene.</summary>
    public World Boot()
    {
        world?.Dispose();
        Server.Requests.Clear();
        Logged.Clear();
        return world = new World(new Outside
        {
            DataFolder = Data,
            Log = (_, line) => Logged.Enqueue(line),
            Templates = Templates,
            Art = ContentAudit.Art,
        });
    }

    /// <summary>Starts the game and plays it until the update has ended.</summary>
    /// <returns>The <see cref="Hint"/> that the lobby would load.</returns>
    public string Run(string? url = null)
    {
        Boot();
        PlatformSetting.isOpenUpdateAssets = true;
        PlatformSetting.hotfixAssetServer = url ?? Server.Url;
        UpdateAssetBundle update = Scenes.Add(new UpdateAssetBundle { Patience = Patience, PatienceClock = time });
        for (int frame = 0; frame < 200 && !update.HasEnded; frame++)
        {
            world!.Step(0.02f);
            AwaitWork();
        }

        Assert.True(update.HasEnded, $"The update never ended:\n{string.Join('\n', Logged)}");
        return Hint;
    }

    public void Dispose()
    {
        world?.Dispose();
        Server.Dispose();
        root.Delete(recursive: true);
    }

    /// <summary>
    /// Waits until the update's work off the main thread has ended. While a reply stalls, time moves on until the update gives
    /// up on it, which a timer that fires shows.
    /// </summary>
    private void AwaitWork()
    {
        var slice = TimeSpan.FromMilliseconds(20);
        for (int slices = 0; !Background.WaitUntilQuiet(slice); slices++)
        {
            Assert.True(slices < TimeSpan.FromMinutes(1) / slice, $"The update's work never ended:\n{string.Join('\n', Logged)}");
            if (Server.StallsBegun > stallsOutwaited && time.Advance(1))
                stallsOutwaited++;
        }
    }
}
