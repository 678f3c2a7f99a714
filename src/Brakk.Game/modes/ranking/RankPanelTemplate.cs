/*
 * Builds the ranking screen: a column of tabs and a dialog that holds one box per tab, all hidden
 * until a tab is shown. Daily and Weekly differ only in types, icons and data and share Assemble
 * and Tiers, while Top and Fights lay themselves out. The small helpers at the end keep lists,
 * hints and spinners alike across the boxes.
 */
namespace Brakk.Game;

internal static class RankPanelTemplate
{
    private const float DialogX = 96, DialogY = -22;
    private const float ListWidth = 880, ListTop = 216, ListHeight = 500, TopListHeight = 410;

    [Template("UI/Panel/RankPanel")]
    private static SceneObject Build()
    {
        // The order of the boxes must match RankPanel.TitleKeys and the tabs below, since one
        // index is used for all three.
        var panel = new RankPanel { boxList = [Daily(), Weekly(), Top(), Fights()], tab = Tabs(), titleText = Kit.Label(34) };
        return Kit.Panel(
            panel,
            panel.tab,
            Kit.Dialog(
                panel.titleText, 960, 640, panel.HideOnClick,
                Group("Boxes", panel.boxList.Select(box => box.Hidden())),
                Kit.Pressable(60, 60, Kit.Icon("icon_info", 50)).OnTap(panel.InfoOnClick).At(-408, 254)).At(DialogX, DialogY)).PopsIn();
    }

    private static RankPanelTab Tabs()
    {
        var tabs = new RankPanelTab();
        (string Icon, Action OnTap)[] kinds =
        [
            ("icon_score", tabs.Tab1Click), ("streak_flame", tabs.Tab2Click), ("rank_crown", tabs.Tab3Click),
            ("lobby_cutlasses", tabs.Tab4Cick),
        ];
        foreach ((int i, (string icon, Action onTap)) in kinds.Index())
        {
            // The plate reaches far enough behind the dialog to stay there when the tab is pulled out.
            Sprite plate = Kit.Plate(Tone.Navy, 260, 116);
            Button button = Kit.Pressable(
                210, 116, plate.At(25, 0), Kit.Icon(icon, 62).At(-28, 17), Kit.Text(RankPanel.TitleKeys[i], 22, 128).At(-28, -32));
            tabs.plates.Add(plate);
            // RankPanelTab moves this outer group along x, so the button keeps its own offset of 6
            // inside it. The tabs stand 130 apart, at heights 180, 50, -80 and -210.
            tabs.tabTransList.Add(Group("Tab", button.OnTap(onTap).At(6, 0)).At(RankPanelTab.RestingX, 180 - i * 130));
        }

        return tabs.Holding(tabs.tabTransList);
    }

    private static RankGroupBox Daily() => Assemble(new RankWantedGameBox
    {
        scrollArea = List(ListHeight),
        container = Group("Rows"),
        waiting = Spinner(),
        endTips = Kit.Label(22, 300),
        wantedReward = new() { itemList = Tiers<RankWantedRewardItem>(tier => tier.goldText, "icon_gold", "chest_steel") },
    });

    private static RankGroupBox Weekly() => Assemble(new RankQuickGameBox
    {
        scrollArea = List(ListHeight),
        container = Group("Rows"),
        waiting = Spinner(),
        endTips = Kit.Label(22, 300),
        quickReward = new() { itemList = Tiers<RankQuickRewardItem>(tier => tier.gemText, "icon_gem", "chest_golden") },
    });

    private static RankGroupBox Assemble(RankGroupBox box)
    {
        // The list ends at the depth of the place after the last row, which leaves room for that
        // row in full.
        box.scrollArea.ContentLength = RankGroupBox.DepthOf(RankGroupBox.RowCount + 1);
        // The container sits at the list's top edge, 250 above its centre, so that rows and
        // headers can be placed by depth from there. The headers are its children and therefore
        // scroll with the rows.
        box.scrollArea.Content.Holding(box.container.At(0, ListHeight / 2).Holding(box.Rewards.Holding(box.Rewards.itemList)));
        return box.Holding(box.scrollArea, box.waiting, Kit.Amount("icon_clock", box.endTips.OnPaper()).At(0, 244));
    }

    private static RankRewardItem[] Tiers<TTier>(Func<TTier, Label> moneyText, string money, string chest)
        where TTier : RankRewardItem, new()
    {
        // The first places 1, 4 and 11 follow RankRewardData.TierOf, which ends its tiers at 3 and
        // 10. RankReward.SetData takes the tier number from the position in this array, so the
        // order matters too.
        return [Tier("Rank_Tier1", 1, Tone.Gold), Tier("Rank_Tier2", 4, Tone.Blue), Tier("Rank_Tier3", 11, Tone.Wood)];

        TTier Tier(string key, int firstPlace, Tone tone)
        {
            var tier = new TTier();
            // A header's centre lies half a header above the depth of its tier's first place.
            return tier.At(0, RankGroupBox.HeaderPitch / 2 - RankGroupBox.DepthOf(firstPlace)).Holding(
                Kit.Plate(tone, RankRowTemplates.Width, 52),
                Kit.Text(key, 24, 300).Left().At(-400, 1),
                firstPlace == 1 ? Kit.Icon(chest, 54).At(120, 2) : null,
                Kit.Amount(money, moneyText(tier)).At(230, 1),
                Kit.Amount("skill_piece_any", tier.skillText).At(354, 1));
        }
    }

    private static RankTopNBox Top()
    {
        // The list's top edge is 216 within the dialog, and the dialog itself is moved by -22,
        // which gives 194. The two disappear values below are reckoned from there, one row beyond
        // the top and bottom edges, whereas the item positions are relative to the list.
        const float pitch = RankTopNBox.itemHight, top = ListTop + DialogY;
        ScrollArea list = List(TopListHeight);
        var box = new RankTopNBox
        {
            scrollArea = list,
            loopScrollArea = list.Owner.Add(new LoopScrollArea
            {
                itemPrefabName = nameof(RankItem),
                itemLoadCount = 9,
                firstItemPos = new Vector3(0, (TopListHeight - pitch) / 2, 0),
                itemDeltaPos = new Vector3(0, -pitch, 0),
                firstDisappearValue = top + pitch,
                lastDisappearValue = top - TopListHeight - pitch,
            }),
            Container = list.Owner,
            Waiting = Spinner(),
            rankIndexText = Kit.Label(30, 96),
            nicknameText = Kit.Label(28, 300),
            scoreText = Kit.Label(28).Tinted(Theme.Gold),
            playerIcon = Kit.Icon("", 64),
        };
        // This list is 410 high instead of 500 to make room for the player's own line: it ends at
        // -194, and the plate, 80 high around -242, begins at -202.
        return box.Holding(
            Hint("Rank_TopHint"),
            list,
            box.Waiting,
            Group(
                "Own",
                Kit.Plate(Tone.Navy, ListWidth, 80),
                box.rankIndexText.At(RankRowTemplates.PlaceX, 0),
                box.playerIcon.At(RankRowTemplates.PortraitX, 0),
                box.nicknameText.Left().At(RankRowTemplates.NameX, 0),
                Kit.Amount("icon_score", box.scoreText).At(RankRowTemplates.FigureX, 0)).At(0, -242));
    }

    private static RankFightBox Fights()
    {
        var box = new RankFightBox
        {
            scrollArea = List(ListHeight),
            container = Group("Rows").At(0, ListHeight / 2),
            waiting = Spinner(),
            emptyGO = Group("Empty", Kit.Icon("lobby_bottle", 260).At(0, 20), Kit.Text("Rank_NoRecords", 26, 760).OnPaper().At(0, -110)),
        };
        box.scrollArea.Content.Holding(box.container);
        return box.Holding(Hint("Rank_MatchHint"), box.scrollArea, box.waiting, box.emptyGO);
    }

    /// <summary>
    /// Positions are centres, so half the height is taken off to keep the top edge at 216 for
    /// either height: -34 for 500, 11 for 410.
    /// </summary>
    private static ScrollArea List(float height) => Kit.List(ScrollAxis.YAxis, ListWidth, height).At(0, ListTop - height / 2);

    private static Label Hint(string key) => Kit.Text(key, 22, 720).OnPaper().At(0, 244);

    private static SceneObject Spinner() => OverlayTemplates.Spinner().Owner;
}
