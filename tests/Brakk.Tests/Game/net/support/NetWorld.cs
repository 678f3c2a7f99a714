/*
 * Gives network tests a bare world with its own data folder, log and connection time. Start
 * configures the client and adds it, Play steps its frames, and the waits hold a test until a
 * condition is met or background work has ended. Play does not move Time, and advancing Time plays
 * no frames.
 */
using System.Collections.Concurrent;
using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

/// <summary>A world with no scene, for the online client alone: its frames and its connection time are stepped by hand.</summary>
internal sealed class NetWorld : IDisposable
{
    public const string Uid = "device-7f3a9c51e2d84b60";

    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brakk-net-");

    public NetWorld()
    {
        World = new World(new Outside { DataFolder = folder.FullName, DeviceId = Uid, Log = (_, line) => Lines.Enqueue(line) });
        NetWorkConfigData.Instance.connectionTime = Time;
    }

    public World World { get; }

    public HandTime Time { get; } = new();

    public ConcurrentQueue<string> Lines { get; } = new();

    public static void WaitFor(Func<bool> condition) =>
#pragma warning disable RS0030 // The limit only guards against a hung connection; the wait ends on the condition.
        Assert.True(SpinWait.SpinUntil(condition, Patience), "It never happened.");
#pragma warning restore RS0030

    public static void WaitForQuiet() => Assert.True(Background.WaitUntilQuiet(Patience), "Background work never ended.");

    /// <summary>Starts the online client as the game's start-up does.</summary>
    public void Start(int gatePort, System.Security.Cryptography.X509Certificates.X509Certificate2? trusted)
    {
        NetWorkConfigData.Instance.gatePort = gatePort;
        NetWorkConfigData.Instance.trustedCertificate = trusted;
        // The port and certificate have to be set before the client enters the world and gets its
        // first step.
        Scenes.Add(UserInfoNetClientTemplate.Build());
        World.Step(0);
    }

    /// <summary>Plays frames of a tenth of a second, each once the network is quiet.</summary>
    public void Play(float seconds)
    {
        // Rounding absorbs float error: 0.4 seconds make 4 frames.
        for (var frame = 0; frame < MathF.Round(seconds * 10); frame++)
        {
            WaitForQuiet();
            World.Step(0.1f);
        }

        // Replies to the last frame arrive here, but their callbacks wait for the next one.
        WaitForQuiet();
    }

    public void PlayUntilLoggedIn()
    {
        // Gives up after 100 frames, ten seconds of play, and then shows the log.
        for (var frame = 0; frame < 100 && !NetworkClient.Instance.isConnect; frame++)
            Play(0.1f);
        Assert.True(NetworkClient.Instance.isConnect, string.Join('\n', Lines));
    }

    public bool HasLogged(string text) => Lines.Any(line => line.Contains(text));

    public void Dispose()
    {
        // The world goes first because its data lies in that folder.
        World.Abandon();
        folder.Delete(recursive: true);
    }
}
