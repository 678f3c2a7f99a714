namespace Brakk.Game;

/// <summary>Makes parts that are on no ship.</summary>
public static class PartFactory
{
    /// <summary>A loose part with a record of its own; null, with an error logged, when the id names none.</summary>
    public static BrakkObj? Create(int id, int level = 1) => Create(new BrakkObjParam(id, level));

    /// <summary>
    /// A part over <paramref name="record"/>, ready for the pool. Null, with an error logged, for an unknown id.
    /// </summary>
    public static BrakkObj? Create(BrakkObjParam record)
    {
        BrakkObj? part = ResourcesManager.Instance.LoadComponentById(record.id)?.Require<BrakkObj>();
        part?.Init(record, false);
        return part;
    }
}
