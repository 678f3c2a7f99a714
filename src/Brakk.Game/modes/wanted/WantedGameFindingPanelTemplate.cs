/*
 * Builds the search screen: a board with a row of posters, a spyglass, the rules and a close
 * button. Card makes a poster from two layers, the cover and the found opponent, between which
 * WantedGameFindingItem switches. WantedGameFindingPanel collects the posters from the children of
 * containerTran.
 */
namespace Brakk.Game;

internal static class WantedGameFindingPanelTemplate
{
    [Template("UI/Panel/WantedGameFindingPanel")]
    private static SceneObject Build()
    {
        var panel = new WantedGameFindingPanel
        {
            containerTran = WantedPoster.Row(240, Card),
            spyglass = Group(
                "Spyglass",
                Kit.Glow(380).Tinted(Theme.Gold.Faded(0.45f)),
                Kit.Picture("wanted_lens").With(new Sway { Move = new Vector2(0, 36), Tilt = 8, Period = 0.9f })),
        };
        // The spyglass sways sideways as a group while the lens inside it bobs up and down at a
        // quicker pace, so the two add up to a weaving path.
        return Kit.Panel(
            panel,
            Kit.Picture("wanted_board", Screen.Width, Screen.Height),
            panel.containerTran.At(0, -14),
            panel.spyglass.Raised(2).With(new Sway { Move = new Vector2(480, 0), Period = 3.2f }),
            Kit.Ribbon(Kit.Text("Wanted_Searching", 34), 620).At(0, 270),
            Kit.Shade(900, 60).At(0, -270),
            Kit.Text("Wanted_Rules", 26, 850).At(0, -270),
            Kit.CloseButton(panel.OnClick).At(580, 304));
    }

    private static WantedGameFindingItem Card()
    {
        var card = new WantedGameFindingItem
        {
            coverGO = WantedPoster.Build(Kit.Picture("wanted_unknown"), Kit.Label(30, text: "? ? ?")),
            contentGO = Group("Found"),
            nameText = Kit.Label(26),
            scoreText = Kit.Label(28).OnPaper(),
            iconSprite = Kit.Icon("", 136),
        };
        // Tints the first sprite found in the cover, so the result depends on the order in which
        // WantedPoster.Build adds its parts.
        card.coverGO.GetAll<Sprite>().First().Colour = Colour.Hex(0xb9a890);
        return card.Holding(
            card.coverGO,
            card.contentGO.Raised(1).Holding(
                Kit.Glow(420).Tinted(Theme.Gold.Faded(0.5f)),
                WantedPoster.Build(card.iconSprite, card.nameText, Kit.Amount("icon_score", card.scoreText).At(0, -108))));
    }
}
