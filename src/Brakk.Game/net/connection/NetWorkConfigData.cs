using System.Security.Cryptography.X509Certificates;

namespace Brakk.Game;

/// <summary>The build's network settings. The host overrides some of them before the first connection is made.</summary>
public sealed class NetWorkConfigData
{
    private const string Loopback = "127.0.0.1";

    private static readonly PerRun<NetWorkConfigData> Held = new(() => new NetWorkConfigData());

    /// <summary>Compared with the oldest version that the server still accepts.</summary>
    public int programVersionCode = 1;

    /// <summary>Shown on the loading screen.</summary>
    public string programVersion = "1.0";

    /// <summary>Use the local test gate in place of <see cref="gateHost"/>.</summary>
    public bool isLocalTest;

    public string gateHost = Loopback;
    public int gatePort = 4000;
    public string localGateHost = Loopback;
    public int localGatePort = 3200;

    /// <summary>When set, this uid is used in place of the player's.</summary>
    public string robotUid = "";

    /// <summary>Where the loading screen fetches the maintenance text.</summary>
    public string backenInfoServerUrl = "";

    /// <summary>The web server of the activity page, with no slash at the end.</summary>
    public string activityServerUrl = $"http://{Loopback}:8088";

    /// <summary>What the connector's certificate must chain to; null for the system's trust store.</summary>
    public X509Certificate2? trustedCertificate;

    /// <summary>
    /// The key that the server running in this game's own process was handed, shown in every handshake so that the server always
    /// keeps a place for this player. Empty when the server runs elsewhere. Never logged.
    /// </summary>
    public string hostKey = "";

    /// <summary>
    /// Drives the heartbeat and the connect time-out. It is real time and not game time, because the server keeps its own pace
    /// however fast the game's frames run, or whether they run at all.
    /// </summary>
#pragma warning disable RS0030 // See above: a connection lives in real time; tests hand in their own.
    public TimeProvider connectionTime = TimeProvider.System;
#pragma warning restore RS0030

    public static NetWorkConfigData Instance => Held.Value;

    /// <summary>Goes back to the build's values.</summary>
    public static void RefreshData() => Held.Value = new NetWorkConfigData();
}
