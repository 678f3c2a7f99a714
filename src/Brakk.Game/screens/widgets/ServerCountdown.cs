namespace Brakk.Game;

/// <summary>The time left until a moment, on a copy of the server's clock which its owner advances every frame.</summary>
public class ServerCountdown
{
    private const int FramesPerRefresh = 4;

    private int updateTimeFrameCount;
    private double curSecond;

    public DateTime finishTime { get; set; }

    public bool isUpdateTime { get; set; }

    public DateTime Now => Util.TimeStamp2DateTime(curSecond);

    /// <summary>Whole seconds, and never below 0.</summary>
    public int SecondsLeft => (int)Math.Max(0, (finishTime - Now).TotalSeconds);

    public void GetServerTime(Action? callback = null) => UserInfoNetClient.Instance?.GetTimeStamp(now =>
    {
        curSecond = now;
        callback?.Invoke();
    });

    /// <returns>Whether this is a frame in which the texts are to be written.</returns>
    public bool Advance()
    {
        curSecond += Time.Delta;
        return isUpdateTime && ++updateTimeFrameCount % FramesPerRefresh == 0;
    }
}
