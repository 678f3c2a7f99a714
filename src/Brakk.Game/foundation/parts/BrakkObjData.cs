namespace Brakk.Game;

/// <summary>Base of the part tables. The variants of a subtype share the name, mass and texts of its first row.</summary>
public abstract class BrakkObjData<T> : ICSVData<T>, IPartTable where T : class, new()
{
    /// <summary>The first id of the part's subtype.</summary>
    public int GetIndexId(int id) => id - id % 100 + 1;

    public string GetBrakkObjName(int id) => GetProperty("Title", GetIndexId(id));

    public int GetMass(int id) => GetRequiredInt("Mass", GetIndexId(id));

    public string GetDesc(int id) => GetProperty("Desc", GetIndexId(id));

    public string GetShortDesc(int id) => GetProperty("ShortDesc", GetIndexId(id));

    public string GetPrefabName(int id) => GetProperty("PrefabName", id);

    public int GetAdditionSubId(int id) => GetPropertyToInt("AdditionSubId", id);

    public List<string> GetAllIdList() => GetIDList();
}
