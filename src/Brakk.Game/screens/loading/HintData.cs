namespace Brakk.Game;

/// <summary>The hints, numbered from 1.</summary>
public sealed class HintData : ICSVData<HintData>
{
    /// <summary>The rows before this one are about the lobby and do not suit the battle screen.</summary>
    private const int FirstBattleTip = 5;

    public HintData() => InitData("HintData");

    public string GetRandomHint() => DrawFrom(1);

    public string GetTipsHint() => DrawFrom(FirstBattleTip);

    private string DrawFrom(int firstRow) => GetProperty("Hint", Rng.Effects.Range(firstRow, DataRow + 1));
}
