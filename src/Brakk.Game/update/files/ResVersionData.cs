namespace Brakk.Game;

/// <summary>The version of the content on this device.</summary>
public sealed class ResVersionData : IJsonData<ResVersionData>
{
    public ResVersionDataParam versionData;

    public ResVersionData() =>
        versionData = InitRecord<ResVersionDataParam>(nameof(ResVersionData), stored => stored.Major() != null);

    public void SaveData() => SaveData(Json.Write(versionData));
}
