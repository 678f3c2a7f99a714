/*
 * Puts together the shop tab's scenery, its marks and the empty pages that ShopPanel later loads
 * and fills. Build makes the panel first, because each mark needs one of its methods for the tap
 * and adds a plate to its tipsSprite. The order of the pages array is therefore a rule: a mark's
 * index there must equal the page constant in ShopPanel.
 */
namespace Brakk.Game;

internal static class ShopPanelTemplate
{
    /// <summary>The middle of what the tab bar leaves free.</summary>
    private const float Middle = 62;

    private const float ShelfY = -40;

    public static SceneObject PageTitle(string key) => Kit.Ribbon(Kit.Text(key, 32), 480).At(0, 218);

    [Template("UI/Panel/ShopPanel")]
    private static SceneObject Build()
    {
        var panel = new ShopPanel { scrollArea = Kit.Pager(ShopPanel.partwidth, 620) };
        (string Icon, string Key, Action Turn)[] pages =
        [
            ("shop_gift", "Shop_TabFree", panel.FreeGiftOnClick),
            ("chest_epic_open", "Shop_TabBenefit", panel.BenefitOnClick),
            ("wyrm_legendary", "Shop_TabGift", panel.GiftOnClick),
            ("chest_golden", "Shop_TabChest", panel.ChestOnClick),
            ("heap_gold_2", "Shop_TabGold", panel.GoldOnClick),
            ("shop_pages_2", "Shop_TabSkill", panel.SkillOnClick),
            ("heap_gem_2", "Shop_TabGem", panel.GemOnClick),
        ];
        // All marks start here, and ShopPanel spreads them rightwards when it loads. With seven,
        // 62 - 114 * 6 / 2 = -280, so the last lands at 404 and the row is centred on Middle.
        float firstMark = Middle - ShopPanel.MarksWidth / pages.Length * (pages.Length - 1) / 2f;
        return Kit.Panel(panel,
            Kit.Picture("shop_backdrop"),
            Lantern(0).At(-462, 250),
            Lantern(0.4f).At(592, 250),
            Kit.Picture("shop_awning").At(0, 284),
            panel.scrollArea.At(Middle, ShelfY),
            Kit.Picture("shop_barrels").At(-424, -290),
            Hen().At(560, -288),
            Group("Marks", pages.Select(page => Mark(panel, page.Icon, page.Key, page.Turn).At(firstMark, -302))));
    }

    /// <summary>
    /// One builder serves both names; the page stays empty until Init sizes bg to the number of
    /// cards and puts them in container.
    /// </summary>
    [Template("UI/Item/ShopItemPart")]
    [Template("UI/Item/ShopGiftItemPart")]
    private static SceneObject Page()
    {
        var page = new ShopItemPart { bg = Kit.Picture("shop_shelf"), container = Group("Cards") };
        return page.Holding(page.bg, page.container).Owner;
    }

    private static Button Mark(ShopPanel panel, string icon, string key, Action turn)
    {
        // The first plate starts lit because the panel opens on page 0 and SetContentPosition
        // changes no plate until the page does.
        Sprite plate = Kit.Picture(panel.tipsSprite.Count == 0 ? "shop_select_light" : "shop_select_back");
        panel.tipsSprite.Add(plate);
        Button mark = Kit.Pressable(108, 96, plate, Kit.Icon(icon, 66).At(0, 14), Kit.Text(key, 19, 92).At(0, -27)).OnTap(turn);
        // SetContentPosition plays the sound of a turn itself, so the button must stay silent.
        mark.Sound = null;
        return mark;
    }

    private static Sprite Lantern(float phase) => Kit.Picture("shop_lantern")
        .With(new Sway { Tilt = 4, Period = 3.2f, Phase = phase })
        .Holding(Kit.Glow(190).Tinted(Theme.Gold.Faded(0.45f)).At(0, -104).With(new Sway { Flicker = 0.25f, Period = 0.9f }));

    private static SceneObject Hen() => Group(
        "Hen",
        Kit.Picture("shop_hen").With(new Sway { Swell = new Vector2(0.01f, 0.025f), Period = 2.4f }),
        Snore(new Vector2(-14, 112), 2.4f),
        Snore(new Vector2(18, 100), 3.2f));

    /// <summary>
    /// The two snores run for 2.4 and 3.2 seconds, so they start together only every 9.6 seconds.
    /// </summary>
    private static Sprite Snore(Vector2 goal, float seconds) => Kit.Picture("shop_snore").At(-8, 56).Scaled(0.3f)
        .With(new ShopChickenZ { toPos = goal, toScale = Vector2.One, time = seconds });
}
