/*
 * Draws the part that all ranking rows share and leaves the figures to the subclasses, which call
 * ShowPlayer whenever they are given a record.
 */
namespace Brakk.Game;

/// <summary>What the rows of all rankings have in common: a place, a captain and a name.</summary>
public abstract class RankRow : Component
{
    private const int LongestName = 13, Medals = 3;

    public readonly Label rankIndex = Kit.Label(30, 64).OnPaper();
    public readonly Label nickName = Kit.Label(28, 280).OnPaper();
    public readonly Sprite playerIcon = Kit.Icon("", 64);
    public readonly Sprite rankIcon = Kit.Icon("", 70);
    public required Sprite bg;

    protected void ShowPlayer(int place, string? name, int captainId)
    {
        rankIndex.Text = $"{place}";
        // Past third place the name is emptied, because a reused row may still carry a medal.
        rankIcon.Name = place <= Medals ? $"icon_rank_{place}" : "";
        // Names are cut to 13 characters; the Math.Min keeps shorter ones from running past their
        // end.
        nickName.Text = string.IsNullOrEmpty(name)
            ? LocalizationData.Instance.GetText("Rank_NoOne")
            : name[..Math.Min(name.Length, LongestName)];
        if (captainId > 0)
            playerIcon.Name = CaptainData.Instance.GetSpriteName(captainId);
    }
}
