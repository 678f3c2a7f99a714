namespace Brakk.Game;

/// <summary>The sign-in section of the profile.</summary>
public sealed class SignInParam
{
    /// <summary>
    /// Server time of the last claim, 0 before any. It may be a tick count: see <see cref="Util.ToTimeStamp"/>.
    /// </summary>
    public long LastSignTick;

    public int SignInTimes;
}
