namespace Brakk.Game;

/// <summary>The island layout that ships with the game.</summary>
public sealed class IslandPlacementData : IJsonData<IslandPlacementData>
{
    private const string ExportPath = "Assets/Resources/Data/JSON/IslandPlacementData.txt";

    private IslandePlacementAllItem? layout;

    public IslandPlacementData() => layout = Json.Read<IslandePlacementAllItem>(
        InitData(nameof(IslandPlacementData), isCreateAnotherData: false, isEncryptData: false));

    public IslandePlacementAllItem? GetAllPlacementData() => layout;

    /// <summary>For authoring: takes a layout for this run and exports it.</summary>
    public void SaveData(IslandePlacementAllItem? data)
    {
        if (data is null)
        {
            Log.Error("data is null!");
            return;
        }

        layout = data;
        FileTool.createORwriteFile(ExportPath, Json.Write(data));
    }
}
