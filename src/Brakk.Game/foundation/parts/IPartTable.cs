namespace Brakk.Game;

/// <summary>What every table of ship parts answers; <see cref="PartTables"/> finds the table of an id.</summary>
public interface IPartTable
{
    string GetBrakkObjName(int id);

    int GetMass(int id);

    string GetDesc(int id);

    string GetShortDesc(int id);

    string GetPrefabName(int id);

    /// <summary>The sub id of the parts to which this one gives its bonus; 0 when it has no link.</summary>
    int GetAdditionSubId(int id);

    List<string> GetAllIdList();
}
