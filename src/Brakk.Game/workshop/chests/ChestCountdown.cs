namespace Brakk.Game;

/// <summary>The time that an opening chest still needs, on a copy of the server's clock which its owner advances every frame.</summary>
public sealed class ChestCountdown
{
    private const int FramesPerRefresh = 4;

    private int updateTimeFrameCount;
    private double curSecond;

    public DateTime finishTime { get; private set; }

    public bool isUpdateTime { get; set; }

    /// <summary>Whole seconds, and never below 0.</summary>
    public int SecondsLeft => (int)Math.Max(0, (finishTime - Util.TimeStamp2DateTime(curSecond)).TotalSeconds);

    public static DateTime FinishTimeOf(ChestObjParam chest) =>
        Util.TimeStamp2DateTime(Math.Max(chest.StartOpenTimeStamp, 0)).AddMinutes(ChestData.Instance.GetOpenTime(chest.ChestType));

    /// <summary>Turns to a chest, and runs from the server's reply on if <paramref name="isWanted"/> still holds then.</summary>
    public void Start(ChestObjParam chest, Func<bool> isWanted)
    {
        finishTime = FinishTimeOf(chest);
        GetServerTime(() => isUpdateTime |= isWanted());
    }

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
