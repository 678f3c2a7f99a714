/*
 * Builds the league screen and the opponent's card as two separate templates. The screen's
 * container starts empty; LeagueGamePanel.Init loads the card template once for each slot and
 * attaches the results to it. Both methods create their component first, so that its labels and
 * click handlers can be placed in the layout.
 */
namespace Brakk.Game;

internal static class LeagueGamePanelTemplate
{
    [Template("UI/Panel/LeagueGamePanel")]
    private static SceneObject Build()
    {
        var panel = new LeagueGamePanel
        {
            titleText = Kit.Label(36),
            levelText = Kit.Label(28, 420).Tinted(Theme.Gold),
            container = Group("Opponents"),
        };
        return Kit.Panel(
            panel,
            Kit.Picture("modes_night", Screen.Width, Screen.Height),
            Kit.Ribbon(panel.titleText, 560).At(0, 308),
            panel.levelText.At(0, 248),
            panel.container.At(-5, -32).Scaled(1.16f),
            Kit.Row(Kit.Icon("chest_golden", 58), Kit.Text("League_Rules", 24, 900)).At(0, -322),
            Kit.BackButton(panel.CloseOnClick),
            Kit.Counter(Kit.Icon("icon_gem", 52), GemCount(), 170).At(530, 312));
    }

    /// <summary>
    /// LeagueGamePanel loads this by the class name LeagueGameItem, so the last part of the path
    /// must stay equal to it.
    /// </summary>
    [Template("UI/Item/LeagueGameItem")]
    private static INode Opponent()
    {
        var card = new LeagueGameItem
        {
            playerIcon = Kit.Icon("", 214),
            levelIcon = Kit.Icon("", 34),
            nickNameText = Kit.Label(24, 160),
            scoreText = Kit.Label(20).Tinted(Theme.Gold),
            levelText = Kit.Label(17, 132),
            costGemText = Kit.Label(19, 56),
            fightBtn = Group("Fight"),
            changeBtn = Group("Exchange"),
            finishGO =
                Group("Beaten", Kit.Icon("lobby_stamp", 70).At(0, 12), Kit.Text("League_Beaten", 22, 150).Tinted(Theme.Green).At(0, -38)),
        };
        // The beaten mark lies over the place of the two buttons, which works because
        // LeagueGameItem.Init hides both whenever it shows the mark.
        return card.Holding(
            Kit.Picture("league_banner"),
            Kit.Row(card.levelIcon, card.levelText).At(0, 178),
            card.playerIcon.At(0, 66),
            card.nickNameText.At(0, -54),
            Kit.Amount("icon_score", card.scoreText).At(0, -84),
            card.fightBtn.At(0, -129).Holding(Kit.Button("League_Fight", Tone.Green, 148, 50, card.FightOnClick)),
            card.changeBtn.At(0, -181).Holding(Kit.Button(
                Kit.Row(Kit.Text("League_Exchange", 17, 50), Kit.Icon("icon_gem", 26), card.costGemText), Tone.Blue, 148, 42,
                card.ChangeOppoOnClick)),
            card.finishGO.At(0, -150));
    }

    private static Label GemCount()
    {
        Label count = Kit.Label(26);
        // The component sits on the very label it writes to, so it follows the gem count only
        // while that label is enabled.
        return count.With(new LeagueGemCount { Count = count });
    }
}
