namespace Brakk.Game;

/// <summary>The tiers of the weekly ranking.</summary>
public sealed class RankQuickReward : RankReward;
