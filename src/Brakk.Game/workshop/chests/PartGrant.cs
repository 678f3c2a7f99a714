namespace Brakk.Game;

/// <summary>Gives the player new ship parts, in the lobby.</summary>
public static class PartGrant
{
    /// <summary>
    /// Puts the parts into the pool, marked as new, and that into the profile. An id of no part is logged and skipped.
    /// </summary>
    public static void Give(params IEnumerable<int> ids)
    {
        foreach (int id in ids)
        {
            if (PartFactory.Create(id) is not { } part)
                continue;

            part.IsNew = true;
            Current<BrakkPoolArea>.Required.AddToPool(part, true);
        }

        SavePool();
    }

    /// <summary>Writes all three rows into the profile, and has one upload follow.</summary>
    public static void SavePool()
    {
        BrakkPoolArea.Instance?.SaveData(BrakkType.Hull, false);
        BrakkPoolArea.Instance?.SaveData(BrakkType.Item, false);
        BrakkPoolArea.Instance?.SaveData(BrakkType.Weapon, true);
    }
}
