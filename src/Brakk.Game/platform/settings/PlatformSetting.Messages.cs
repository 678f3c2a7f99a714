/*
 * Each message brings one text, which is logged and then stored where the game reads it: the
 * per-run host values, the build settings, the network configuration or the payment objects. Plain
 * strings are stored as they come, except where an empty one must not replace the value in place.
 * Switches all end in TryRead, which writes its target only after the text has parsed.
 */
using System.Globalization;

namespace Brakk.Game;

// The host's messages, which it sends by method name. A text that does not parse is logged and changes nothing.
public sealed partial class PlatformSetting
{
    private static BuildSetting Build => BuildSetting.Instance;

    private static NetWorkConfigData Network => NetWorkConfigData.Instance;

    public void SetIMSI(string text) => Values.Value.Imsi = Logged("SetIMSI:", text);

    public void SetChannelID(string text) => Values.Value.ChannelId = Logged("SetChannelID:", text);

    public void SetOpenId(string text)
    {
        // An empty text keeps the id in place, "guest" at first, whereas SetChannelID stores an
        // empty text too.
        if (Logged("SetOpenId:", text).Length > 0)
            Values.Value.OpenId = text;
    }

    public void SetZoneId(string text)
    {
        // An empty text keeps the zone in place, "Other" at first.
        if (text.Length == 0)
            Log.Info("SetZoneId null");
        else
            Values.Value.ZoneId = Logged("SetZoneId:", text);
    }

    public void SetNetworkHost(string text)
    {
        if (Logged("SetNetworkHost:", text).Length > 0)
            Network.gateHost = text;
    }

    public void SetNetworkPort(string text)
    {
        // "8080" sets the port and "80a" logs an error; an empty text changes nothing and is not
        // reported as an error.
        if (int.TryParse(Logged("SetNetworkPort:", text), CultureInfo.InvariantCulture, out int port))
            Network.gatePort = port;
        else if (text.Length > 0)
            Log.Error($"SetNetworkPort: '{text}' is not a number");
    }

    public void SetBackenInfoServerUrl(string text) => Network.backenInfoServerUrl = Logged("SetBackenInfoServerUrl:", text);

    /// <summary>
    /// The target goes down by ref, so it must be a field; the property isOpenUpdateAssets could
    /// not be passed here.
    /// </summary>
    public void SetIsOpenUpdateAssets(string text) => Switch("SetIsOpenUpdateAssets:", text, ref Values.Value.IsOpenUpdateAssets);

    public void SetHotfixAssetServer(string text) => hotfixAssetServer = Logged("SetHotfixAssetServer:", text);

    public void SetShowMoreGame(string text) => SwitchAndEcho("ShowMoreGame: ", text, ref Build.IsShowSettingMoreGame);

    public void SetShowAboutInfo(string text) => SwitchAndEcho("ShowAboutInfo: ", text, ref Build.IsShowSettingInfo);

    public void SetTrunOnCommunitySdk(string text) => SwitchAndEcho("TrunOnCommunitySdk: ", text, ref Build.TrunOnCommunitySdk);

    public void SetIsEnableActivity(string text) => SwitchAndEcho("IsEnableActivity: ", text, ref Build.IsEnableActivity);

    public void SetIs30PayVisiable(string text) => Switch("SetIs30PayVisiable:", text, ref Build.Is30PayVisiable);

    public void SetTrunOnBuy(string text) => Log.Info("SetTrunOnBuy:" + text);

    public void SetIsFreeBuy(string text) => Switch("IsFreeBuy:", text, ref Build.IsFreeBuy);

    public void SetIsAdFreeReturn(string text) => Switch("IsAdFreeReturn:", text, ref Build.IsAdFreeReturn);

    public void SetIsBenefitAutoShow(string text) => Switch("IsBenefitAutoShow:", text, ref Build.IsBenefitAutoShow);

    public void SetIsGiftAutoShow(string text) => Switch("IsGiftAutoShow:", text, ref Build.IsGiftAutoShow);

    public void SetIsPackBAutoShow(string text) => Switch("IsPackBAutoShow:", text, ref Build.IsPackBAutoShow);

    public void SetIsShowShopSecondSure(string text) => Switch("IsShowShopSecondSure:", text, ref Build.IsShowShopSecondSure);

    public void SetIsUseSDKPayCallback(string text) =>
        Switch("isUseSDKPayCallback:", text, ref Current<AndroidSDKManage>.Required.isUseSDKPayCallback);

    public void SetPayType(string text) => PayBuildPayManage.Instance.curPayType = Logged("SetPayType:", text);

    /// <summary>Logs the text after the label, and sets <paramref name="target"/> if it reads "true" or "false".</summary>
    internal static void Switch(string label, string text, ref bool target) => TryRead(label, Logged(label, text), ref target);

    /// <summary>
    /// Logs the value that was set rather than the text received, so a bad text leaves only the
    /// error line, where Switch logs the raw text first.
    /// </summary>
    private static void SwitchAndEcho(string label, string text, ref bool target)
    {
        if (TryRead(label, text, ref target))
            Log.Info(label + target);
    }

    /// <summary>
    /// Parsing ignores case and surrounding white space, so " TRUE " is accepted, while "1" and the
    /// empty text are refused. On refusal the target keeps its value and the result is false.
    /// </summary>
    private static bool TryRead(string label, string text, ref bool target)
    {
        if (!bool.TryParse(text, out bool value))
        {
            Log.Error($"{label.TrimEnd()} '{text}' is neither true nor false");
            return false;
        }

        target = value;
        return true;
    }

    /// <summary>
    /// Hands the text back unchanged so that logging fits inside an assignment or a condition. It
    /// logs before any parsing, so refused texts show up too.
    /// </summary>
    private static string Logged(string label, string text)
    {
        Log.Info(label + text);
        return text;
    }
}
