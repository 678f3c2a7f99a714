/*
 * Builds the node trees of the activity carousel and of the spring greeting. Carousel makes the
 * panel with empty page groups first and fills them afterwards, because the page builders need the
 * panel's click handlers and bought marks. Page gives the offers, rankings and weather the same
 * dialog frame, and the smaller helpers supply the picture, words and buttons inside it. Forecast
 * and Dots also wire their components to the nodes they place, so that later writes reach what is
 * on display.
 */
namespace Brakk.Game;

internal static class ActivityTemplates
{
    /// <summary>
    /// A page has a picture on its left and a column of words on its right. Column is the middle of
    /// the latter, which at a width of 420 spans 0 to 420, inside the page's half width of 490.
    /// </summary>
    private const float PageWidth = 980, PageHeight = 540, Column = 210, ColumnWidth = 420, ButtonY = -165;

    [Template("UI/Panel/ActivityPanel")]
    private static SceneObject Carousel()
    {
        // An initializer can't refer to the object it is making, so the groups start empty and get
        // their content below, once there is a panel to take handlers from.
        var panel = new ActivityPanel
        {
            scrollArea = Kit.Pager(Screen.Width, Screen.Height),
            pagePoint = Dots(),
            weatherArea = Forecast(),
            toLeft = Group("Left"),
            toRight = Group("Right"),
            firstPayHasBuyGO = Bought(),
            springHasBuyGO = Bought(),
            newPlayerActivity = Group("NewPlayer"),
            firstPayActivity = Group("FirstPay"),
            dayRankActivity = Group("DayRank"),
            weekRankActivity = Group("WeekRank"),
            weatherActivity = Group("Weather"),
        };
        // The order here doesn't decide where a page appears: ActivityPanel.Init sets each active
        // page's X.
        panel.scrollArea.Content.Holding(
            panel.newPlayerActivity.Holding(NewPlayer(panel)),
            panel.firstPayActivity.Holding(FirstPay(panel)),
            panel.dayRankActivity.Holding(Ranking("Activity_DayRank", "shop_podium_day", Tone.Blue, panel.DailyRankOnClick)),
            panel.weekRankActivity.Holding(
                Ranking("Activity_WeekRank", "shop_podium_week", Tone.Purple, panel.WeeklyRankOnClick)),
            panel.weatherActivity.Holding(Page("Activity_Weather", panel.weatherArea)));
        // The dots, arrows and close button are placed beside the scroll area and not in its
        // content, so they stay put while the pages slide.
        return Kit.Panel(panel,
            panel.scrollArea,
            Kit.Picture("plate_pill", 250, 48).At(0, -312),
            panel.pagePoint.At(0, -312),
            panel.toLeft.Holding(Kit.RoundButton("icon_back", Tone.Blue, 80, panel.ToLeftOnClick)).At(-562, 0),
            panel.toRight.Holding(Kit.RoundButton("icon_next", Tone.Blue, 80, panel.ToRightOnClick)).At(562, 0),
            Kit.CloseButton(panel.OnCloseClick).At(PageWidth / 2 - 18, PageHeight / 2 - 16));
    }

    [Template("UI/Panel/SpringGiftPanel")]
    private static SceneObject Spring()
    {
        // The panel is made first because the dialog's close button needs its handler.
        var panel = new SpringGiftPanel();
        return Kit.Panel(panel, Kit.Dialog("Spring_Title", 720, 400, panel.CloseOnClick,
            OfferPieces.Showcase(Tone.Red, 260, 280, Kit.Icon("shop_gift", 190)).At(-180, -12),
            Kit.Text("Spring_Desc", 28, 320).OnPaper().Wrapped(220).At(140, -12))).PopsIn();
    }

    /// <summary>
    /// The amounts come from ProductDelivery, which also hands over the gift, and the price from
    /// the same index that NewPlayerGiftOnClick asks payment for. The bought mark follows the
    /// button so that it covers it: 310 by 100 over 300 by 84, at the same place.
    /// </summary>
    private static SceneObject NewPlayer(ActivityPanel panel) => Page("Activity_NewPlayer",
        Showcase(Tone.Green, "shop_gift", 280),
        Kit.Text("Activity_NewPlayerDesc", 26, ColumnWidth).OnPaper().Wrapped(80).At(Column, 160),
        OfferPieces.Line("heap_gold_2", Kit.Label(34, text: $"{ProductDelivery.NewPlayerGold}"), 380).At(Column, 56),
        OfferPieces.Line("heap_gem_2", Kit.Label(34, text: $"{ProductDelivery.NewPlayerGems}"), 380).At(Column, -32),
        Kit.Button(
            Kit.Label(36, text: Price.Yuan(PayData.Instance.GetCostStr(PayData.NewPlayerGiftIndex))),
            Tone.Gold, 300, 84, panel.NewPlayerGiftOnClick).At(Column, ButtonY),
        panel.springHasBuyGO);

    private static SceneObject FirstPay(ActivityPanel panel) => Page("Activity_FirstPay",
        Showcase(Tone.Red, "magma_legendary", 320),
        Words("Activity_FirstPayDesc"),
        Kit.Button("Shop_GoTo", Tone.Gold, 300, 84, panel.FirstPayOnClick).At(Column, ButtonY),
        panel.firstPayHasBuyGO);

    /// <summary>
    /// The key serves twice: "Activity_DayRank" is the title and "Activity_DayRankDesc" the words,
    /// so a further ranking needs both texts.
    /// </summary>
    private static SceneObject Ranking(string key, string picture, Tone tone, Action open) => Page(key,
        Showcase(tone, picture, 330),
        Words(key + "Desc"),
        Kit.Button("Activity_SeeRank", Tone.Gold, 300, 84, open).At(Column, ButtonY));

    /// <summary>
    /// The dialog gets no close handler of its own, since the carousel has one close button for its
    /// pages.
    /// </summary>
    private static SceneObject Page(string titleKey, params IEnumerable<INode?> content) =>
        Kit.Dialog(titleKey, PageWidth, PageHeight, onClose: null, content);

    /// <summary>
    /// At -235 and 400 wide, the picture spans -435 to -35 and so stays clear of the words, which
    /// begin at 0.
    /// </summary>
    private static SceneObject Showcase(Tone tone, string picture, float size) =>
        OfferPieces.Showcase(tone, 400, 420, Kit.Icon(picture, size)).At(-235, -12);

    private static Label Words(string key) => Kit.Text(key, 30, ColumnWidth).OnPaper().Wrapped(260).At(Column, 50);

    /// <summary>Lies over a page's button once that has nothing left to sell.</summary>
    private static SceneObject Bought() =>
        Group("Bought", Kit.Plate(Tone.Grey, 310, 100), Kit.Amount("icon_check", Kit.Text("Shop_Bought", 32, 220)))
            .At(Column, ButtonY);

    /// <summary>
    /// Only sizes and places are settled here; WeatherArea.Init writes the texts and icon names.
    /// Each label and icon goes both into the area's fields and into the tree, and the two must be
    /// the same object or the writes would not show.
    /// </summary>
    private static WeatherArea Forecast()
    {
        static Label Description() => Kit.Label(22, 370).OnPaper().Top().Wrapped(110);
        var area = new WeatherArea
        {
            weatherTitle = Kit.Label(32, 340),
            nextWeatherTitle = Kit.Label(32, 340),
            weatherDesc = Description(),
            nextWeatherDesc = Description(),
            weatherIcon = Kit.Icon("", 180),
            nextWeatherIcon = Kit.Icon("", 180),
        };
        return area.Holding(
            Weather("Activity_WeatherNow", Tone.Blue, area.weatherIcon, area.weatherTitle, area.weatherDesc).At(-222, 0),
            Weather("Activity_WeatherNext", Tone.Navy, area.nextWeatherIcon, area.nextWeatherTitle, area.nextWeatherDesc)
                .At(222, 0));
    }

    /// <summary>
    /// The key names the tag that tells now from next, while the title and description hold the
    /// weather itself.
    /// </summary>
    private static SceneObject Weather(string key, Tone tone, Sprite icon, Label title, Label description) => Group(
        "Weather",
        Kit.Inset(410, 420).At(0, -12),
        OfferPieces.Showcase(tone, 410, 280, icon, title).At(0, 62),
        OfferPieces.Tag(Kit.Text(key, 20, 100), 136).At(-124, 170),
        description.At(0, -94));

    private static PagePoint Dots()
    {
        // PagePoint clones the dot into the dot's own parent, so the dot has to sit in the row for
        // its copies to be laid out. The marker stays outside the row, where the grid can't give
        // it a slot as if it were one more dot.
        Sprite dot = Kit.Picture("round_grey", 22, 22), marker = Kit.Picture("round_gold", 32, 32);
        Grid row = new Grid { cellWidth = 42, IsInOrder = true, IsMiddleInOrder = true }.Holding(dot);
        return new PagePoint { backSprite = dot.Owner, curPage = marker.Owner, gird = row }.Holding(row, marker);
    }
}
