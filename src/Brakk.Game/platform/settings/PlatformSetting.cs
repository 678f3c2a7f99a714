namespace Brakk.Game;

/// <summary>What the host has told the game about this run, and the calls that leave the game for the host.</summary>
public sealed partial class PlatformSetting : MonoSingletonBase<PlatformSetting>
{
    private static readonly PerRun<HostValues> Values = new(() => new HostValues());

    public static string channelID => Values.Value.ChannelId;

    public static string imsi => Values.Value.Imsi;

    public static string openId => Values.Value.OpenId;

    public static string zoneId => Values.Value.ZoneId;

    public static bool isOpenUpdateAssets
    {
        get => Values.Value.IsOpenUpdateAssets;
        set => Values.Value.IsOpenUpdateAssets = value;
    }

    public static string hotfixAssetServer
    {
        get => Values.Value.HotfixAssetServer;
        set => Values.Value.HotfixAssetServer = value;
    }

    /// <summary>Makes the object the receiver that the host addresses.</summary>
    public override void Init() => Owner.Named(nameof(PlatformSetting)).KeepAcrossScenes();

    public void ExitGame()
    {
        Log.Info("ExitGame");
        HostCall.Try("OnExitGame");
    }

    public void MoreGame() => HostCall.Try("OnMoreGame");

    public void AboutInfo() => HostCall.Try("OnAboutInfo");

    private sealed class HostValues
    {
        public string ChannelId = "test";
        public string Imsi = "0";
        public string OpenId = "guest";
        public string ZoneId = "Other";
        public bool IsOpenUpdateAssets;
        public string HotfixAssetServer = "";
    }
}
