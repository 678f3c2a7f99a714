namespace Brakk.Game;

public sealed class HullData : BrakkObjData<HullData>
{
    public HullData() => InitData("HullData");

    /// <summary>Load capacity before the level bonus.</summary>
    public int GetSP(int id) => GetRequiredInt("SP", GetIndexId(id));

    public int GetHP(int id) => GetRequiredInt("HP", GetIndexId(id));

    public int GetHPadd(int id) => GetRequiredInt("HPadd", GetIndexId(id));

    public int GetEnergy(int id) => GetRequiredInt("Energy", GetIndexId(id));
}
