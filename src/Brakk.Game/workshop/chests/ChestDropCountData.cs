namespace Brakk.Game;

/// <summary>The sequence of chests earned in quick games, which repeats every hundred.</summary>
public sealed class ChestDropCountData : ICSVData<ChestDropCountData>
{
    private const int CycleLength = 100;

    public ChestDropCountData() => InitData("ChestDropCountData");

    /// <summary>The type of the n-th chest, counted from 1.</summary>
    public ChestType GetDropChestType(int dropCount)
    {
        int row = dropCount % CycleLength;
        return Enum.Parse<ChestType>(GetProperty("ChestType", row == 0 ? CycleLength : row));
    }
}
