/*
 * Rebuilds the row from scratch on each SetData: the old items are destroyed, one is loaded for
 * each unlocked part, and the names end up sharing a font size.
 */
namespace Brakk.Game;

/// <summary>The row of parts that a stage unlocks.</summary>
public sealed class WantedRewardBox : Component
{
    public const int itemWidth = 115;

    public readonly List<WantedRewardItem> itemList = [];

    public void SetData(int gameLevel)
    {
        foreach (WantedRewardItem old in itemList)
            old.Hidden().Owner.Destroy();

        itemList.Clear();
        List<int> subIds = GameLevelUnlockData.Instance.GetUnlockBrakkObjIdList(gameLevel);
        // Centres the row on 0: three items start at -115 and stand at -115, 0 and 115.
        int left = (1 - subIds.Count) * itemWidth / 2;
        foreach ((int index, int subId) in subIds.Index())
        {
            var item = ResourcesManager.Instance.LoadUIItem(nameof(WantedRewardItem))!.Require<WantedRewardItem>();
            Owner.Attach(item).At(left + itemWidth * index, 0).InitData(subId + 1);
            itemList.Add(item);
        }
        // Comes last, because InitData gives each name a size of its own.
        Util.ShareSmallestFontSize(itemList.Select(item => item.nameText));
    }
}
