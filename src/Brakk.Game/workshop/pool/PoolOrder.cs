namespace Brakk.Game;

/// <summary>The four orders of a pool row. A negative result puts the first part first.</summary>
public static class PoolOrder
{
    /// <summary>In the order in which the sort button goes through them.</summary>
    public static readonly IReadOnlyList<(string NameKey, Comparison<BrakkObj> Compare)> Modes =
    [
        ("Pool_QualityH2L", QualityHighToLowCompare),
        ("Pool_QualityL2H", QualityLowToHighCompare),
        ("Pool_LvH2L", LvHighToLowCompare),
        ("Pool_LvL2H", LvLowToHighCompare),
    ];

    public static int QualityHighToLowCompare(BrakkObj a, BrakkObj b) => QualityLowToHighCompare(b, a);

    public static int QualityLowToHighCompare(BrakkObj a, BrakkObj b) => Rank(a).CompareTo(Rank(b));

    public static int LvHighToLowCompare(BrakkObj a, BrakkObj b) => LvLowToHighCompare(b, a);

    public static int LvLowToHighCompare(BrakkObj a, BrakkObj b) => a.lv != b.lv ? a.lv - b.lv : QualityLowToHighCompare(a, b);

    private static (int Quality, int Load, bool IsLinked, int Id) Rank(BrakkObj part) =>
        (part.qualityIndex, part.LoadFigure, part.hasAdditionEffect, part.id);
}
