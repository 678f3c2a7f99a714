/*
 * Reads sail stats from the row of the exact id, where HullData uses the subtype's first.
 */
namespace Brakk.Game;

public sealed class SailData : BrakkComponentData<SailData>
{
    public SailData() => InitData("SailData");

    public int GetHP(int id) => GetRequiredInt("HP", id);

    public int GetHPadd(int id) => GetRequiredInt("HPadd", id);

    public int GetEnergy(int id) => GetRequiredInt("Energy", id);
}
