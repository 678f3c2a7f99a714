namespace Brakk.Game;

public sealed partial class UserInfoNetClient : Component
{
    public static UserInfoNetClient? Instance => Current<UserInfoNetClient>.Value;

    public void GetTimeStamp(Action<long>? callback) => Log.Warning("There is no connection to ask for the time.");
}
