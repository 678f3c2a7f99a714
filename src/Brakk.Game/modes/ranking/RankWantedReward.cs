namespace Brakk.Game;

/// <summary>The tiers of the daily ranking.</summary>
public sealed class RankWantedReward : RankReward;
