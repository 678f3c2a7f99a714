/*
 * Reads item stats from the row of the exact id, so variants may differ in them. The inherited
 * name, mass and texts come from the subtype's first row: 310203 has its own HP but the mass of
 * 310201.
 */
namespace Brakk.Game;

public sealed class ItemData : BrakkComponentData<ItemData>
{
    public ItemData() => InitData("ItemData");

    /// <summary>Seconds before the first action.</summary>
    public float GetStartCD(int id) => GetRequiredFloat("StartCD", id);

    public int GetHP(int id) => GetRequiredInt("HP", id);

    public int GetHPadd(int id) => GetRequiredInt("HPadd", id);

    public int GetAP(int id) => GetRequiredInt("AP", id);

    public int GetAPadd(int id) => GetRequiredInt("APadd", id);

    public int GetLoopTimes(int id) => GetRequiredInt("LoopTimes", id);

    /// <summary>Seconds between repeats of the action.</summary>
    public float GetLoopCD(int id) => GetRequiredFloat("LoopCD", id);
}
