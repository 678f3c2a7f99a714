/*
 * Finds the analytics event that belongs to a card and sends it with a state: a click, a shortage
 * of gems or a success. Rows of the catalogue are matched by position, so each list of events must
 * keep the order of its rows. A card without an event yields null, which Report drops.
 */
using static Brakk.Game.EventType;

namespace Brakk.Game;

// The card's analytics. Each kind of purchase has events for its own rows; any other row or chest sends none.
public sealed partial class ShopItem
{
    /// <summary>
    /// With the lists below, benefits cover rows 1 to 4, gifts 5 to 8, gold 9 to 11, skills 12 to
    /// 14 and gems 15 to 18. Moving a row in the catalogue means changing these too.
    /// </summary>
    private const int FirstBenefitRow = 1, FirstGiftRow = 5, FirstGoldRow = 9, FirstGemRow = 15;
    private const string Click = "click";

    /// <summary>
    /// Row 0 marks a chest card, whose event depends on the chest. Gold and skills share one list
    /// because their rows adjoin.
    /// </summary>
    private EventType? GemPurchaseEvent => itemIndex == 0
        ? ChestEvent
        : RowEvent(FirstGoldRow, Buy_Gold_1000, Buy_Gold_10000, Buy_Gold_100000, Buy_Skill_10, Buy_Skill_100, Buy_Skill_1000);

    private EventType? ChestEvent => chestType switch
    {
        ChestType.Steel => Buy_Chest_Steel,
        ChestType.Silver => Buy_Chest_Sliver,
        ChestType.Golden => Buy_Chest_Golden,
        ChestType.Giant => Buy_Chest_Giant,
        ChestType.Epic => Buy_Chest_Epic,
        ChestType.Legendary => Buy_Chest_Legendary,
        _ => null,
    };

    private static void Report(EventType? type, string state)
    {
        if (type is not null)
            CollectInfoEvent.SendEvent(type.Value, "state", state);
    }

    private void EventBuyGem() =>
        Report(RowEvent(FirstGemRow, Buy_Jewel_80, Buy_Jewel_500, Buy_Jewel_2500, Buy_Jewel_14000), Click);

    private void EventBuyBenifit() =>
        Report(RowEvent(FirstBenefitRow, Golden_Benifit, Big_Benifit, Epic_Benifit, Legendary_Benifit), Click);

    private void EventBuyGift() =>
        Report(RowEvent(FirstGiftRow, YuLei_Gift, HaiLongPao_Gift, HaiLongYan_Gift, HaiLongChuan_Gift), Click);

    private void EventClick() => Report(GemPurchaseEvent, Click);

    private void EventNotEnoughGem() => Report(GemPurchaseEvent, "NotEnoughGem");

    private void EventBuySuccess() => Report(GemPurchaseEvent, "Success");

    /// <summary>
    /// Row 11 in a list from row 9 gives position 2, the third event. With six events row 15 is
    /// already outside and gives null.
    /// </summary>
    private EventType? RowEvent(int firstRow, params ReadOnlySpan<EventType> events) =>
        itemIndex >= firstRow && itemIndex < firstRow + events.Length ? events[itemIndex - firstRow] : null;
}
