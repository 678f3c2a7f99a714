namespace Brakk.Game;

/// <summary>Receives the host's settings.</summary>
public sealed class PlatformSetting : MonoSingletonBase<PlatformSetting>
{
    private static readonly PerRun<string> ChannelId = new(() => "test");
    private static readonly PerRun<string> Imsi = new(() => "0");
    private static readonly PerRun<string> OpenId = new(() => "guest");
    private static readonly PerRun<string> ZoneId = new(() => "Other");
    private static readonly PerRun<bool> OpenUpdateAssets = new();
    private static readonly PerRun<string> HotfixAssetServer = new(() => "");

    public static string channelID => ChannelId.Value;

    public static string imsi => Imsi.Value;

    public static string openId => OpenId.Value;

    public static string zoneId => ZoneId.Value;

    public static bool isOpenUpdateAssets
    {
        get => OpenUpdateAssets.Value;
        set => OpenUpdateAssets.Value = value;
    }

    public static string hotfixAssetServer
    {
        get => HotfixAssetServer.Value;
        set => HotfixAssetServer.Value = value;
    }
}
