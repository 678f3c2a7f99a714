namespace Brakk.Harness;

/// <summary>What the purse lacked for the upgrade nearest in reach; both are 0 when it was affordable.</summary>
internal readonly record struct Shortfall(int Gold, int Parts)
{
    public bool IsAffordable => Gold == 0 && Parts == 0;
}
