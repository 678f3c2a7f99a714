namespace Brakk.Game;

/// <summary>
/// Reads the digits of an id. A part id is T Q SS II: type, quality, subtype and index. A skill id is 4 SS LL: skill index and
/// level.
/// </summary>
public static class BrakkIDTool
{
    public static BrakkType GetBrakkType(int id) => (BrakkType)GetBrakkTypeIndex(id);

    public static int GetBrakkTypeIndex(int id) => id / 100000;

    public static int GetBrakkQuality(int id) => id / 10000 % 10;

    public static BrakkObjQuality GetBrakkQuality(int id, out int qualityindex)
    {
        qualityindex = GetBrakkQuality(id);
        return (BrakkObjQuality)qualityindex;
    }

    public static int GetBrakkSubType(int id) => id / 100 % 100;

    public static int GetBrakkSubTypeIndex(int id) => id % 100;

    /// <summary>The id with index 00, which all variants of a subtype share.</summary>
    public static int GetBrakkSubId(int id) => id / 100 * 100;

    public static int MakeSubId(int type, int quality, int subType) => type * 100000 + quality * 10000 + subType * 100;

    public static int GetSkillIndex(int skillid) => skillid / 100 % 100;

    public static int GetSkillLv(int skillid) => skillid % 100;

    public static int MakeSkillId(int skillIndex, int level = 1) => 40000 + skillIndex * 100 + level;
}
