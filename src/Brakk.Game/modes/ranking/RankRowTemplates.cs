/*
 * Builds the row templates of all four tabs. The three ranking rows pass through Assemble, which
 * gives them the same columns and leaves two slots for their own figures or button. The fight row
 * is laid out apart, as two sides around a replay button.
 */
namespace Brakk.Game;

internal static class RankRowTemplates
{
    /// <summary>
    /// Offsets from the centre of a row, whose edges lie at -428 and 428. The player's own line
    /// under the top list uses the same columns, so a change here moves both.
    /// </summary>
    public const float Width = 856, PlaceX = -378, PortraitX = -292, NameX = -246, FigureX = 150;

    private const float Height = 74, LastX = 330;

    [Template("UI/Item/RankWantedGameItem")]
    private static INode Daily()
    {
        var row = new RankWantedGameItem { bg = Plate(Height), score = Kit.Label(28).OnPaper(), winPrecent = Kit.Label(26) };
        return Assemble(row, Figure("Rank_WinRate", row.winPrecent.OnPaper()), Kit.Amount("icon_score", row.score));
    }

    [Template("UI/Item/RankQuickGameItem")]
    private static INode Weekly()
    {
        var row = new RankQuickGameItem
        {
            bg = Plate(Height),
            winCountText = Kit.Label(26),
            weekHighestWinStreak = Kit.Label(26).OnPaper(),
        };
        return Assemble(
            row, Figure("Rank_Wins", row.winCountText.OnPaper()),
            Figure("Rank_Streak", Kit.Amount("streak_flame", row.weekHighestWinStreak)));
    }

    [Template("UI/Item/RankItem")]
    private static INode Top()
    {
        var row = new RankItem { bg = Plate(Height), score = Kit.Label(28).OnPaper(), challengeBtnGO = Group("Practice") };
        // The button needs the row's own method, so the group is created empty with the row and
        // filled once the row exists.
        row.challengeBtnGO.Holding(Kit.Button("Rank_Practice", Tone.Blue, 156, 50, row.FightOnClick));
        return Assemble(row, Kit.Amount("icon_score", row.score), row.challengeBtnGO);
    }

    [Template("UI/Item/RankFightItem")]
    private static INode Fight()
    {
        var row = new RankFightItem();
        // The plate is 8 lower than the row pitch, which leaves a gap between neighbouring fights.
        return row.Holding(
            Plate(RankFightBox.RowPitch - 8),
            Place(row.Left, -1),
            Place(row.Right, 1),
            Kit.Button("lobby_cutlasses", Kit.Text("Rank_Replay", 24), Tone.Blue, 170, 60, row.FightOnClick));
    }

    /// <summary>
    /// The plate comes first to lie beneath the rest, and the place number shares its spot with the
    /// medal and follows it.
    /// </summary>
    private static RankRow Assemble(RankRow row, INode figure, INode last) => row.Holding(
        row.bg,
        row.rankIcon.At(PlaceX, 0),
        row.rankIndex.At(PlaceX, 0),
        row.playerIcon.At(PortraitX, 0),
        row.nickName.Left().At(NameX, 0),
        figure.At(FigureX, 0),
        last.At(LastX, 0));

    private static Sprite Plate(float height) => Kit.Picture("rank_row", Width, height);

    private static SceneObject Figure(string key, INode value) =>
        Group("Figure", Kit.Text(key, 16, 150).OnPaper().Tinted(Theme.FadedBrown).At(0, 20), value.At(0, -10));

    /// <summary>
    /// Only the anchors are mirrored by the sign. On the left the score is at -264 and the index at
    /// -154, on the right at 152 and 262, so the score stands left of the index on both sides.
    /// </summary>
    private static SceneObject Place(RankFightItem.Side side, int towards) => Group(
        "Side",
        side.Icon.At(towards * 372, 0),
        side.NickName.OnPaper().At(towards * 208, 19),
        Kit.Amount("icon_score", side.Score.OnPaper()).At(towards * 208 - 56, -20),
        side.Index.OnPaper().At(towards * 208 + 54, -20));
}
