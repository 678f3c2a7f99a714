/*
 * Holds a part's id, level, mount point and rotation, and renders them as the compact JSON that
 * BrakkObjParamConverter writes out unchanged.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>One owned part.</summary>
[JsonConverter(typeof(BrakkObjParamConverter))]
public sealed class BrakkObjParam
{
    public const int NotMounted = -1;
    public const int DefaultRotation = 30;

    public int id;
    public int hullPointIndex = NotMounted;

    /// <summary>Degrees.</summary>
    public int objRotate = DefaultRotation;

    /// <summary>
    /// Set and read through lv alone, which wraps and unwraps the level; while it is null, lv
    /// passes 1 as the level to assume.
    /// </summary>
    private string? _des_lv;

    public BrakkObjParam()
    {
    }

    public BrakkObjParam(int id, int level)
    {
        this.id = id;
        lv = level;
    }

    public int lv
    {
        get => WrappedCounter.Unwrap(_des_lv, unset: 1);
        set => _des_lv = WrappedCounter.Wrap(value);
    }

    /// <summary>The record's JSON, without the members that hold their defaults.</summary>
    public override string ToString()
    {
        // The system's culture could change the minus sign of a number, which would break the
        // JSON.
        var culture = CultureInfo.InvariantCulture;
        var text = new StringBuilder().Append(culture, $"{{\"id\":{id}");
        // Each default left out here must equal the one in the converter's Members: part 110101 at
        // level 3 gives {"id":110101,"lv":3}.
        if (lv != 1)
            text.Append(culture, $",\"lv\":{lv}");
        if (hullPointIndex != NotMounted)
            text.Append(culture, $",\"hullPointIndex\":{hullPointIndex}");
        if (objRotate != DefaultRotation)
            text.Append(culture, $",\"objRotate\":{objRotate}");

        return text.Append('}').ToString();
    }
}
