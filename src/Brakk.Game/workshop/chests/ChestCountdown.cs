namespace Brakk.Game;

/// <summary>The time that an opening chest still needs.</summary>
public sealed class ChestCountdown : ServerCountdown
{
    public static DateTime FinishTimeOf(ChestObjParam chest) =>
        Util.TimeStamp2DateTime(Math.Max(chest.StartOpenTimeStamp, 0)).AddMinutes(ChestData.Instance.GetOpenTime(chest.ChestType));

    /// <summary>Turns to a chest, and runs from the server's reply on if <paramref name="isWanted"/> still holds then.</summary>
    public void Start(ChestObjParam chest, Func<bool> isWanted)
    {
        finishTime = FinishTimeOf(chest);
        GetServerTime(() => isUpdateTime |= isWanted());
    }
}
