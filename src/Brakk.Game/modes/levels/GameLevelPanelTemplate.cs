/*
 * Builds the scene tree of the level-up panel, with a promotion page and a chest page. Build first
 * creates the panel with its parts still unplaced; Promotion and Reward then arrange those same
 * objects under showGO and rewardGO, so what the panel holds is what the tree contains. Entrance
 * and Idle describe the two clips that winHead plays on the crest.
 */
namespace Brakk.Game;

internal static class GameLevelPanelTemplate
{
    /// <summary>
    /// The clips find their nodes by these paths, so the group names and nesting under winHead in
    /// Promotion must match them.
    /// </summary>
    private const string Crest = "Crest", LeftWing = Crest + "/Left", RightWing = Crest + "/Right";

    [Template("UI/Panel/GameLevelPanel")]
    private static SceneObject Build()
    {
        // The chest stays in a local because the panel keeps just its lid, while Reward places the
        // whole picture.
        ChestPicture chest = Kit.Chest();
        chest.Show("chest_golden");
        var panel = new GameLevelPanel
        {
            gamelevelIndexText = Kit.Label(58, 700).Tinted(Theme.Gold),
            gamelevelName = Kit.Label(24, 600).Tinted(Theme.Sky),
            gamelevelSprite = Kit.Icon("", 320),
            badge = Kit.Icon("", 190),
            winHead = new ClipPlayer(Entrance(), Idle()),
            glowAnchor = Group("Glow"),
            confetti = Group("Confetti", Kit.Celebration().At(0, 160), ResultDressing.Confetti()),
            showGO = Group("Promotion"),
            rewardGO = Group("Reward"),
            boxHeadSprite = chest.Lid,
            rewardBody = Group("Shine"),
        };
        return Kit.Panel(panel, Kit.Picture("modes_night", Screen.Width, Screen.Height), Promotion(panel), Reward(panel, chest));
    }

    /// <summary>
    /// The left wing is mirrored on the picture inside its group. Entrance scales the group up to
    /// 1, which would undo the mirroring if both were on one node.
    /// </summary>
    private static SceneObject Promotion(GameLevelPanel panel) => panel.showGO.Holding(
        panel.glowAnchor.At(0, 160),
        panel.confetti,
        panel.winHead.At(0, 160).Holding(Group(
            Crest,
            Group("Left", Kit.Picture("level_wing").Scaled(-1, 1)).At(-56, -24),
            Group("Right", Kit.Picture("level_wing")).At(56, -24),
            panel.badge)),
        Kit.Ribbon(Kit.Text("Level_Title", 38), 480).At(0, 306).With(Kit.GrowIn()),
        panel.gamelevelSprite.At(0, -154),
        panel.gamelevelName.At(0, -28),
        panel.gamelevelIndexText.At(0, 24),
        Kit.Button("Chest_Continue", Tone.Gold, 280, 70, panel.ContinueOnClick).At(0, -308));

    private static SceneObject Reward(GameLevelPanel panel, ChestPicture chest) => panel.rewardGO.Holding(
        Kit.Halo(Theme.Gold, 820),
        Kit.Ribbon(Kit.Text("Level_Reward", 36), 520).At(0, 270),
        Group("Chest", Kit.Pressable(420, 380, chest.Scaled(2.4f)).OnTap(panel.GetRewardOnClick), panel.rewardBody).With(Kit.GrowIn()),
        Kit.Text("Level_OpenChest", 30, 700).With(new Sway { Flicker = 0.5f, Period = 1.4f }).At(0, -250));

    private static Clip Entrance() => new Clip(GameLevelPanel.Entrance, 0.42f)
        .Keys(Crest, Channel.Scale, (0, 0.5f), (0.26f, 1.25f), (0.42f, 1))
        .Keys(LeftWing, Channel.Scale, (0, 0), (0.15f, 0), (0.42f, 1))
        .Keys(RightWing, Channel.Scale, (0, 0), (0.15f, 0), (0.42f, 1));

    /// <summary>
    /// Each channel ends on the value it starts with, so a repeat joins without a jump. Scale is
    /// held at 1, where Entrance leaves it, and the wings turn by opposite angles to stay
    /// symmetrical.
    /// </summary>
    private static Clip Idle() => new Clip(GameLevelPanel.Idle, 2)
        .Keys(Crest, Channel.Y, (0, 0), (1, 7), (2, 0))
        .Keys(Crest, Channel.Scale, (0, 1), (2, 1))
        .Keys(LeftWing, Channel.Angle, (0, 0), (1, 7), (2, 0))
        .Keys(RightWing, Channel.Angle, (0, 0), (1, -7), (2, 0));
}
