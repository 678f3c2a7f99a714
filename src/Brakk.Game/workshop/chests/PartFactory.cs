namespace Brakk.Game;

public static class PartFactory
{
    /// <summary>A loose part with a record of its own; null, with an error logged, when the id names none.</summary>
    public static BrakkObj? Create(int id, int level = 1)
    {
        BrakkObj? part = ResourcesManager.Instance.LoadComponentById(id)?.Require<BrakkObj>();
        part?.Init(new BrakkObjParam(id, level), false);
        return part;
    }
}
