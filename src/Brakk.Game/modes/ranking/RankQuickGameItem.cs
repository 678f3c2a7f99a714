/*
 * Adds the two weekly figures to a group row, read from the same counters that RankQuickGameData
 * orders the members by.
 */
namespace Brakk.Game;

/// <summary>A row of the weekly ranking.</summary>
public sealed class RankQuickGameItem : RankGroupItem
{
    public required Label winCountText;
    public required Label weekHighestWinStreak;

    protected override void ShowFigures(PlayerInfoParam info) =>
        (winCountText.Text, weekHighestWinStreak.Text) =
            ($"{info.QuickGameThisWeekWinCount}", $"{info.QuickGameThisWeekHighestWinningStreaks}");
}
