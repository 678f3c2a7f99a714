namespace Brakk.Game;

public static class PartTables
{
    /// <summary>The table that holds a part id or sub id; null when its type digit names no part.</summary>
    public static IPartTable? Of(int id) => BrakkIDTool.GetBrakkType(id) switch
    {
        BrakkType.Hull => HullData.Instance,
        BrakkType.Weapon => WeaponData.Instance,
        BrakkType.Item => ItemData.Instance,
        _ => null,
    };
}
