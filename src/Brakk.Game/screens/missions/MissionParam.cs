namespace Brakk.Game;

/// <summary>The mission section of the profile.</summary>
public sealed class MissionParam
{
    /// <summary>The held missions, oldest first.</summary>
    public List<int> missionIdList = [];

    /// <summary>The progress of each held mission, in the same order.</summary>
    public List<int> missionCountList = [];

    private string? _des_finishCount;

    /// <summary>Claimed missions not yet spent on a chest.</summary>
    public int finishCount
    {
        get => WrappedCounter.Unwrap(_des_finishCount);
        set => _des_finishCount = WrappedCounter.Wrap(value);
    }

    /// <summary>Written from the device's local clock.</summary>
    public long lastRefreshTime { get; set => field = Util.ToTimeStamp(value); }
}
