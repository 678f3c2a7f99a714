/*
 * Reads hull stats from the row of the subtype's first id: 110203 takes those of 110201.
 */
namespace Brakk.Game;

public sealed class HullData : BrakkObjData<HullData>
{
    public HullData() => InitData("HullData");

    public int GetHP(int id) => GetRequiredInt("HP", GetIndexId(id));

    public int GetHPadd(int id) => GetRequiredInt("HPadd", GetIndexId(id));

    public int GetEnergy(int id) => GetRequiredInt("Energy", GetIndexId(id));
}
