/*
 * Lays out the frame around the lobby's tabs: beam, mast, tab bar, badge and money counters. Build
 * makes the components first and then places their parts, since a handler such as OnClick needs
 * the panel to exist. The objects stored in the components' fields are the ones put on screen, so
 * a component changes the display through its fields. The tabs are spaced by constants of
 * FrameTabItemArea, which moves its marker by the same ones.
 */
namespace Brakk.Game;

internal static class FramePanelTemplate
{
    private const float TabBarX = -580;
    private const float TopBarY = 326;

    [Template("UI/Panel/" + nameof(FramePanel))]
    private static SceneObject Build()
    {
        var panel = new FramePanel
        {
            moneyInfoArea = Counters(),
            frameTabItemArea = TabBar(),
            rewardInfoArea = new RewardInfoArea
            {
                scoreText = Kit.Label(26, 110),
                nickNameText = Kit.Label(28, 290),
                playerIcon = Kit.Icon("", 86),
            },
        };
        return Kit.Panel(
            panel,
            Kit.Picture("frame_beam", Screen.Width, 76).With(new Touchable(Screen.Width, 70)).At(0, TopBarY - 1),
            Kit.Picture("frame_mast").With(new Touchable(120, Screen.Height)).At(TabBarX, 0),
            panel.frameTabItemArea.At(TabBarX, 168),
            Badge(panel.rewardInfoArea, panel.OnClick),
            panel.moneyInfoArea.At(0, TopBarY + 2));
    }

    private static RewardInfoArea Badge(RewardInfoArea badge, Action onCaptain)
    {
        // A nickname is typed by a player, so it is shown as plain text and not read as markup.
        badge.nickNameText.UsesMarkup = false;
        return badge.Holding(
            Kit.Pressable(108, 108, badge.playerIcon, Kit.Picture("frame_porthole")).OnTap(onCaptain).At(TabBarX - 3, 301),
            badge.nickNameText.Left().At(-504, TopBarY + 2),
            Kit.Counter(Kit.Icon("icon_score", 50), badge.scoreText, 170).At(-100, TopBarY + 2));
    }

    private static MoneyInfoArea Counters()
    {
        // Kept in a variable because each icon is used twice: its owner goes into the area's
        // field, and the sprite itself into the counter.
        Sprite gold = Kit.Icon("icon_gold", 50);
        Sprite gem = Kit.Icon("icon_gem", 50);
        var area = new MoneyInfoArea
        {
            goldText = Kit.Label(26),
            gemText = Kit.Label(26),
            goldIcon = gold.Owner,
            gemIcon = gem.Owner,
        };
        return area.Holding(
            Kit.Counter(gold, area.goldText, 220, area.AddGoldOnClick).At(270, 0),
            Kit.Counter(gem, area.gemText, 200, area.AddGemOnClick).At(520, 0));
    }

    private static FrameTabItemArea TabBar()
    {
        var bar = new FrameTabItemArea
        {
            selectTabTran = Group("Marker", Kit.Picture("frame_marker").At(-3, 0)).At(0, FrameTabItemArea.FirstTabY),
            shopNote = Kit.Mark().Hidden().Owner,
            crewNote = Kit.Mark().Hidden().Owner,
        };
        // The order sets each tab's place from the top and must match the pager's order of panels.
        // The length must equal TabCount, which TabY and the marker divide by.
        Button[] tabs =
        [
            Tab("tab_home", "Tab_Home", bar.TabMainPangeOnClick),
            Tab("tab_workshop", "Tab_Workshop", bar.TabConfigOnClick),
            Tab("tab_skills", "Tab_Skills", bar.TabCrewOnClick, bar.crewNote),
            Tab("tab_shop", "Tab_Shop", bar.TabShopOnClick, bar.shopNote),
        ];
        // Sockets go in first, then the marker, then the tabs, which leaves the marker between the
        // two.
        return bar
            .Holding(tabs.Select((_, index) => Kit.Picture("frame_socket").At(-3, TabY(index))))
            .Holding(bar.selectTabTran)
            .Holding(tabs.Select((tab, index) => tab.At(-4, TabY(index))));
    }

    /// <summary>
    /// Spreads the tabs evenly over the marker's travel: 8, -147, -302 and -457 for indexes 0 to 3.
    /// </summary>
    private static float TabY(int index) =>
        FrameTabItemArea.FirstTabY + index * FrameTabItemArea.MarkerTravel / (FrameTabItemArea.TabCount - 1);

    private static Button Tab(string icon, string key, Action onTap, SceneObject? note = null)
    {
        Button tab = Kit.Pressable(112, 130, Kit.Icon(icon, 76).At(0, 13), Kit.Text(key, 18, 88).At(0, -37), note?.At(36, 46));
        // SlideTo plays the swipe sound on each tap, so a sound from the button would be heard on
        // top of it.
        tab.Sound = null;
        return tab.OnTap(onTap);
    }
}
