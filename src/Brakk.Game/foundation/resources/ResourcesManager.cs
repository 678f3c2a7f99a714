using Brakk.Content;

namespace Brakk.Game;

/// <summary>Instantiates templates and fetches the text of tables. Nothing is cached here.</summary>
public sealed class ResourcesManager : MonoSingletonBase<ResourcesManager>
{
    private const string prefixPath = "Data/CSV/";

    private static readonly PerRun<ResType> TableSource = new(() => ResType.Resources);

    public enum ResType
    {
        /// <summary>The tables shipped with the game.</summary>
        Resources = 0,

        /// <summary>The table bundle of a completed content update.</summary>
        Assets = 1,
    }

    /// <summary>
    /// Where table texts come from. The choice holds for the whole run, though this component dies with its scene.
    /// </summary>
    public ResType curResType
    {
        get => TableSource.Value;
        set
        {
            if (TableSource.Value == value)
                return;
            TableSource.Value = value;
            LoadRule.TablesChanged();
        }
    }

    public string csvPath => $"{prefixPath}{BuildSetting.Instance.language}/";

    /// <summary>A new copy of a template, or null (with a warning) when there is none.</summary>
    public SceneObject? Load(string path, string name)
    {
        var copy = Templates.Instantiate(path);
        if (copy is null)
        {
            Log.Warning(path + " load fail");
            return null;
        }

        copy.Name = name;
        return copy;
    }

    public SceneObject? LoadUIPanel(string name) => Load("UI/Panel/" + name, name);

    public SceneObject? LoadUIItem(string name) => Load("UI/Item/" + name, name);

    public SceneObject? LoadPS(string name) => Load("PS/" + name, name);

    /// <summary>A new copy of a ship part's template, or null (with an error) when the id has none.</summary>
    public SceneObject? LoadComponentById(int id)
    {
        string name = PartTables.Of(id)?.GetPrefabName(id) ?? "";
        var part = name.Length == 0 ? null : Load($"Ship/{BrakkIDTool.GetBrakkType(id)}/{name}", name);
        if (part is null)
            Log.Error($"id : {id} {name} is null");

        return part;
    }

    public string? LoadCsv(string fileName, bool isTranslateFile) => curResType switch
    {
        ResType.Resources => BuiltInContent.Text((isTranslateFile ? csvPath : prefixPath) + fileName),
        ResType.Assets => LoadAssetsManager.Instance.GetCSVData(fileName),
        _ => null,
    };
}
