namespace Brakk.Game;

public sealed class LoadAssetsManager : SingletonBase<LoadAssetsManager>
{
    public string? GetCSVData(string fileName)
    {
        Log.Error($"not found {fileName} in resources.data.csv.n");
        return null;
    }
}
