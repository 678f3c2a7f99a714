namespace Brakk.Game;

/// <summary>The lobby's bar of four chest slots.</summary>
public sealed class ChestArea : Component
{
    /// <summary>Its children are the slots, in order.</summary>
    public required SceneObject boxItemContainer;

    public List<ChestBoxItem> boxItemList = [];

    public static ChestArea? Instance => Current<ChestArea>.Value;

    /// <summary>Shows the profile's chests, and in the first empty slot the chest that quick games will earn next.</summary>
    public void RefreshChestBox()
    {
        boxItemList = [.. boxItemContainer.Children.Select(slot => slot.Require<ChestBoxItem>())];
        List<ChestObjParam> chests = PlayerData.Instance.GetChestData();
        foreach ((int index, ChestObjParam chest) in chests.Index())
            boxItemList[index].Init(index, chest);

        if (boxItemList.Find(slot => slot.chestData.ChestState == ChestState.Empty) is not { } preview)
            return;
        preview.ShowNextChestBox();
        preview.SetBoxKey(PlayerData.Instance.ChestGetPoint);
        preview.SetBoxSpriteAlpha(true);
    }

    /// <summary>Makes a slot ready at once, even an empty one: that is how the tutorial gets its chest.</summary>
    public void SetChestTimeUp(int chestIndex)
    {
        PlayerData.Instance.SetChestBoxCanGet(chestIndex);
        RefreshChestBox();
        PlayerDataNetClient.Instance.SetChestData();
    }

    public void PlayUpgradeEffect(int chestIndex) => boxItemList[chestIndex].PlayerUpgradeEffect();

    /// <summary>When the chests that are opening will be ready.</summary>
    public List<DateTime> GetFinishDateTimeList()
    {
        List<DateTime> times = [.. boxItemList.Where(slot => slot.IsOpening).Select(slot => slot.finishTime)];
        times.ForEach(time => Log.Info($"{time:s}"));
        return times;
    }

    protected override void OnCreate()
    {
        Current<ChestArea>.Value = this;
        ProfileReload.Subscribe(this, RefreshChestBox);
    }

    protected override void OnEnable() => RefreshChestBox();
}
