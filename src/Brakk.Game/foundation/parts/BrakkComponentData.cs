namespace Brakk.Game;

/// <summary>Base of the tables of parts that are mounted on a hull.</summary>
public abstract class BrakkComponentData<T> : BrakkObjData<T> where T : class, new()
{
    /// <summary>How much of the hull's load capacity the part takes.</summary>
    public int GetSPcost(int id) => GetRequiredInt("SPcost", id);
}
