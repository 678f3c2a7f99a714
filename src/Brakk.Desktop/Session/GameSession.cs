using System.Data.Common;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Brakk.Game;
using Brakk.Server;

namespace Brakk.Desktop;

/// <summary>One run of the whole game with all that stands around it, but no window: somebody else steps its world.</summary>
public sealed class GameSession : IDisposable
{
    private const string ServerFolder = "server";

    /// <exception cref="StartException">
    /// A file that the run cannot do without cannot be written, the server cannot start, or the certificate to trust cannot be read.
    /// </exception>
    public GameSession(SessionOptions options)
    {
        World = new World(options.ToOutside() with { Host = Host });
        CheckStores();
        byte[] hostKey = RandomNumberGenerator.GetBytes(32);
        Server = options.Server == null ? StartServer(options, hostKey) : null;

        ServerAddress gate = options.Server ?? new ServerAddress(LocalServer.Host, Server!.GatePort);
        string pages = Server?.PageUrl ?? $"http://{gate.Host}:{options.PagePort}";
        Host.Settings = new HostSettings
        {
            Gate = gate,
            MaintenanceUrl = pages + LocalServer.MaintenancePath,
            ContentUrl = options.ContentUrl,
            ShowsOffers = options.ShowsOffers,
            DamagedDatabasePath = Server?.DamagedDatabasePath,
            TellOfOrder = options.PaysThroughServer && Server != null
                ? (account, product) => Server.TellOfOrderAsync(account, product)
                : null,
        };

        // The host has no message for these two: they belong to the build.
        NetWorkConfigData.Instance.trustedCertificate = Server?.Certificate ?? ReadCertificate(options.TrustFile);
        NetWorkConfigData.Instance.hostKey = Server != null ? Convert.ToBase64String(hostKey) : "";
        NetWorkConfigData.Instance.activityServerUrl = pages;
        // Its own server judges ships by the tables that the game has in force, from the moment that it takes an update into use.
        if (Server != null)
            LoadRule.Changed += load => Server.Load = load;
        if (options.IsWatched)
            Scenes.Loaded += _ => HandBackMemory();
        Scenes.Load(nameof(SceneType.StartScene));
    }

    public World World { get; }

    public DesktopHost Host { get; } = new();

    /// <summary>Null when the game joins a server that runs elsewhere.</summary>
    public LocalServer? Server { get; }

    /// <summary>Quits in good order: the game's quit hooks run before anything around it closes.</summary>
    public void Dispose()
    {
        World.Dispose();
        Server?.Dispose();
    }

    /// <summary>Ends as a killed process would, with no last save.</summary>
    public void Kill()
    {
        World.Abandon();
        Dispose();
    }

    // Each is read or written in the first frames, where a failure would leave the player before a blank screen.
    private void CheckStores()
    {
        try
        {
            _ = Device.Id;
            Preferences.Check();
            KeyStorage.Check();
        }
        catch (UnwritableFileException problem)
        {
            World.Dispose();
            throw new StartException(problem.Message);
        }
    }

    // A scene change is when the old scene's objects have all just died, and a pause goes unseen; collecting them then
    // gives their memory back, where the collector alone would keep what the busiest scene needed.
    private static void HandBackMemory() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    private static LocalServer StartServer(SessionOptions options, byte[] hostKey)
    {
        string folder = Path.Combine(options.DataFolder, ServerFolder);
        string language = ((Language)SettingData.Instance.LanguageIndex).ToString();
        try
        {
            return LocalServer.Start(folder, options.OwnServer(new ServerOptions
            {
                PagePort = options.PagePort,
                Time = options.Clock,
                TimeZone = options.Zone,
                Seed = options.Seed,
                HostKey = hostKey,
                MailLanguage = Languages.All.Contains(language) ? language : nameof(Language.EN_GB),
                Report = message => options.Log(LogLevel.Warning, "Server: " + message),
            }));
        }
        catch (FolderInUseException)
        {
            throw new StartException(
                $"another server is serving {folder}, where this game keeps its own; stop that server, or name another folder with --data");
        }
        catch (Exception problem) when (problem is SocketException or IOException or UnauthorizedAccessException or DbException)
        {
            throw new StartException($"its server cannot start in {folder}: {problem.Message}");
        }
    }

    private static X509Certificate2? ReadCertificate(string? file)
    {
        try
        {
            return file == null ? null : X509Certificate2.CreateFromPem(File.ReadAllText(file));
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException or CryptographicException)
        {
            throw new StartException($"{file} holds no certificate to trust: {problem.Message}");
        }
    }
}
