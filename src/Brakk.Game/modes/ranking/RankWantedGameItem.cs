/*
 * Fills a row with score and win rate: 2 wins in 3 fights read 66.7%, no fights 0.0%.
 */
namespace Brakk.Game;

/// <summary>A row of the daily ranking.</summary>
public sealed class RankWantedGameItem : RankGroupItem
{
    public required Label score;
    public required Label winPrecent;

    protected override void ShowFigures(PlayerInfoParam info) =>
        (score.Text, winPrecent.Text) = ($"{info.Score}", $"{(RankWantedGameData.WinRateOf(info) ?? 0) * 100:F1}%");
}
