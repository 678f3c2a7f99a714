namespace Brakk.Game;

/// <summary>The title and the help text of each ranking tab; the first tab is row 1.</summary>
public sealed class RankDescData : ICSVData<RankDescData>
{
    public RankDescData() => InitData("RankDescData");

    public string GetName(int id) => GetProperty("Name", id);

    public string GetDesc(int id) => GetProperty("Desc", id);
}
