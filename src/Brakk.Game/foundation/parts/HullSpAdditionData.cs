using System.Globalization;

namespace Brakk.Game;

/// <summary>The load bonus of a hull from a level on, by quality. The rows are levels in ascending order.</summary>
public sealed class HullSpAdditionData : ICSVData<HullSpAdditionData>
{
    private readonly Dictionary<BrakkObjQuality, (int Level, int Bonus)[]> additionDict;

    public HullSpAdditionData()
    {
        InitData("HullSpAdditionData");
        additionDict = Enum.GetValues<BrakkObjQuality>()
            .ToDictionary(quality => quality, quality => ReadSteps(quality).ToArray());
    }

    public int GetAdditionSpValue(int lv, string qualityName) => GetPropertyToInt(qualityName, lv);

    /// <summary>The bonus in force at a level.</summary>
    public int GetCurLvAdditionSpValue(int curlv, BrakkObjQuality quality)
    {
        int bonus = 0;
        foreach (var step in additionDict[quality])
        {
            if (step.Level > curlv)
                break;

            bonus = step.Bonus;
        }

        return bonus;
    }

    /// <summary>The next step above a level; 0 and the same level when there is none.</summary>
    public int GetNextLvAdditionSpValue(int curlv, BrakkObjQuality quality, out int nextlv)
    {
        foreach (var step in additionDict[quality])
        {
            if (step.Level > curlv)
            {
                nextlv = step.Level;
                return step.Bonus;
            }
        }

        nextlv = curlv;
        return 0;
    }

    private IEnumerable<(int Level, int Bonus)> ReadSteps(BrakkObjQuality quality)
    {
        foreach (string id in GetIDList())
        {
            if (int.TryParse(id, CultureInfo.InvariantCulture, out int level))
                yield return (level, GetAdditionSpValue(level, quality.ToString()));
        }
    }
}
