namespace Brakk.Game;

/// <summary>The hints of the loading screen and the tips of the battle screen.</summary>
public sealed class HintData : ICSVData<HintData>
{
    private const int FirstTipRow = 5;

    public HintData() => InitData("HintData");

    public string GetTipsHint() => GetProperty("Hint", Rng.Effects.Range(FirstTipRow, DataRow + 1));
}
