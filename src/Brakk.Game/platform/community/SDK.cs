namespace Brakk.Game;

/// <summary>The credentials of a store channel. This build has no channel, so they stay empty.</summary>
public sealed class SDK : Component
{
    public string appKey = "";
    public string appSecret = "";
    public string privateKey = "";
    public string oauthLoginServer = "";
    public string channelId = "";
    public string curOrderId = "";
    public string idfa = "";

    public static SDK? Instance => Current<SDK>.Value;
}
