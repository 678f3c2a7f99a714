namespace Brakk.Game;

/// <summary>Fixed lists of parts; row 1 is the new player's gift.</summary>
public sealed class ComponentRewardData : ICSVData<ComponentRewardData>
{
    public ComponentRewardData() => InitData("ComponentRewardData");

    public List<int> GetComponentList(int id) => GetIntList("ComponentList", id);
}
