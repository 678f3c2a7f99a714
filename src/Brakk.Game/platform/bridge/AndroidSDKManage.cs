namespace Brakk.Game;

/// <summary>The bridge to the host application.</summary>
public sealed class AndroidSDKManage : Component
{
    public static AndroidSDKManage? Instance => Current<AndroidSDKManage>.Value;

    /// <summary>Runs after every finished login.</summary>
    public void SetLoginEvent() =>
        UserInfoNetClient.Instance?.SetChannelInfo("", PlatformSetting.channelID, Device.Id, Device.Name, PlatformSetting.openId);

    protected override void OnCreate()
    {
        Loom.Initialize();
        Current<AndroidSDKManage>.Value = this;
        Owner.KeepAcrossScenes();
    }
}
