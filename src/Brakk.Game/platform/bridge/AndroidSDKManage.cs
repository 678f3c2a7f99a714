namespace Brakk.Game;

/// <summary>The bridge to the host application. It lives for the whole run, on an object named after its class.</summary>
public sealed partial class AndroidSDKManage : Component
{
    /// <summary>The host's answer decides a purchase; otherwise a success must come from the game server.</summary>
    public bool isUseSDKPayCallback = true;

    public static AndroidSDKManage? Instance => Current<AndroidSDKManage>.Value;

    /// <summary>Asks the host who the player is. Without a host, the device stands for the player.</summary>
    public void Login()
    {
        Log.Info("Login");
        if (!HostCall.Try("Login", Device.Id))
            LoginCallback("");
    }

    /// <summary>The host's message with the player's uid, or with nothing.</summary>
    public void LoginCallback(string text)
    {
        Log.Info("LoginCallback" + UidMask.Of(text));
        StartSceneBG.Instance?.SetUidAndStartGame(text.Length > 0 ? text : Device.Id);
    }

    /// <summary>Runs after every finished login.</summary>
    public void SetLoginEvent()
    {
        InitServerEvent();
        CheckUnfinishPayOrder();
        UserInfoNetClient.Instance?.SetChannelInfo("", PlatformSetting.channelID, Device.Id, Device.Name, PlatformSetting.openId);
        HostCall.Try(reason => "SetCurZoneId error:" + reason, "SetCurZoneId", PlatformSetting.zoneId);
    }

    public void LoadingStart() => SendLoadingEvent(nameof(LoadingStart));

    public void LoadingFinish() => SendLoadingEvent(nameof(LoadingFinish));

    protected override void OnCreate()
    {
        Loom.Initialize();
        Current<AndroidSDKManage>.Value = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFirstFrame() => Login();

    private static void SendLoadingEvent(string name)
    {
        Log.Info(name);
        HostCall.Try(_ => name + " - Exception", "SendEvent", "sdk_event", name);
    }
}
