namespace Brakk.Game;

/// <summary>The weight of each part quality in a chest type at a game level.</summary>
public sealed class ChestObjDropData : ICSVData<ChestObjDropData>
{
    public ChestObjDropData() => InitData("ChestObjDropData");

    public int GetDropWeight(int gamelevel, int chesttype, int qualityindex) =>
        GetPropertyToInt(Names<BrakkObjQuality>.Of((BrakkObjQuality)qualityindex), ChestRows.Id((ChestType)chesttype, gamelevel));
}
