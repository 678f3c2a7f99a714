namespace Brakk.Game;

/// <summary>What a quick-game win did towards the next chest.</summary>
public enum ChestProgress
{
    Earned = 1,
    SlotsFull = 2,
    PointsOnly = 3,
}
