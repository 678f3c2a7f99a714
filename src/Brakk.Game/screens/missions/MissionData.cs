namespace Brakk.Game;

/// <summary>The daily missions, numbered from 1.</summary>
public sealed class MissionData : ICSVData<MissionData>
{
    public MissionData() => InitData("MissionData");

    public MissionCheckControl.MissionType GetType(int id) =>
        Enum.Parse<MissionCheckControl.MissionType>(GetProperty("Type", id));
}
