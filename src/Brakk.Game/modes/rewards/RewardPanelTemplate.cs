/*
 * Builds the reward pop-up, in which a tap anywhere calls RewardPanel.OnClick.
 */
namespace Brakk.Game;

internal static class RewardPanelTemplate
{
    [Template("UI/Panel/RewardPanel")]
    private static SceneObject Build()
    {
        var panel = new RewardPanel
        {
            countText = Kit.Label(72, 400).Tinted(Theme.Gold),
            descText = Kit.Label(32, 560),
            iconSprite = Kit.Icon("", 190),
            panelPS = Group("Prize"),
        };
        // RewardPanel.Show turns panelPS off and on for each reward, so whatever must play afresh,
        // such as the halo, icon and amount, belongs inside it. The ribbon and the tap hint stay
        // outside.
        return Kit.Panel(
            panel,
            Kit.TapAnywhere(panel.OnClick),
            Kit.Spotlight(),
            panel.panelPS.At(0, 40).Holding(
                Kit.Halo(Theme.Gold, 620),
                Kit.Celebration(),
                Group("Icon", panel.iconSprite.With(new Sway { Move = new Vector2(0, 6), Tilt = 3 })).With(Kit.GrowIn()),
                Group("Amount", panel.countText, panel.descText.At(0, -64)).At(0, -150).With(Kit.GrowIn(0.1f))),
            Kit.Ribbon(Kit.Text("Reward_Title", 36), 480).At(0, 250),
            Kit.TapHint().At(0, -285));
    }
}
