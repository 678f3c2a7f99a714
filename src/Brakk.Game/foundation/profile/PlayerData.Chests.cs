namespace Brakk.Game;

/// <summary>The four chest slots. An index outside 0 to 3 is ignored, and only an upgrade uploads by itself.</summary>
public sealed partial class PlayerData
{
    public int ChestGetPoint
    {
        get => Chests.ChestGetPoint;
        set => Chests.ChestGetPoint = value;
    }

    public int ChestOpeningIndex
    {
        get => Chests.ChestOpeningIndex;
        set => Chests.ChestOpeningIndex = value;
    }

    private ChestDataParam Chests => playerData.ChestData;

    public int GetChestDropCount() => Chests.ChestDropCount;

    /// <summary>The type of the chest that quick games earn next.</summary>
    public ChestType NextDropChestType() => ChestDropCountData.Instance.GetDropChestType(Saturating.Add(Chests.ChestDropCount, 1));

    public void AddChestDropCount() => Chests.ChestDropCount = Saturating.Add(Chests.ChestDropCount, 1);

    public List<ChestObjParam> GetChestData() => Chests.chestObjList;

    public bool HavaEnoughPlaceToAddChest() => FirstEmptySlot() >= 0;

    /// <summary>Puts a new locked chest into the first empty slot; false when there is none.</summary>
    public bool AddChestToDataByType(ChestType type) => AddChestToData(new ChestObjParam
    {
        ChestType = type,
        ChestState = ChestState.UnOpen,
        StartOpenTimeStamp = ChestObjParam.Never,
        ChestGameLevel = playerData.LeagueGameData.curScoreLevel,
    });

    public bool AddChestToData(ChestObjParam chest)
    {
        int index = FirstEmptySlot();
        if (index < 0)
            return false;

        Chests.chestObjList[index] = chest;
        return true;
    }

    public void SetChestToEmptyByIndex(int index) => Slot(index)?.ChestState = ChestState.Empty;

    /// <summary>
    /// Starts the opening, and calls back once the server has given its start time. Ignored while another opens.
    /// </summary>
    public void UnLockChestBox(int index, Action? callback)
    {
        if (Slot(index) is not { } chest || ChestOpeningIndex != ChestDataParam.NoneOpening)
            return;

        ChestOpeningIndex = index;
        chest.ReduceTime = 0;
        chest.ChestState = ChestState.Opening;
        UserInfoNetClient.Instance?.GetTimeStamp(now =>
        {
            chest.StartOpenTimeStamp = now;
            callback?.Invoke();
        });
    }

    public void SetChestBoxCanGet(int index)
    {
        if (Slot(index) is not { } chest)
            return;

        chest.ChestState = ChestState.CanGet;
        EndOpening(index);
    }

    /// <summary>Empties a slot whose contents were taken.</summary>
    public void SetChestBoxOpen(int index)
    {
        if (Slot(index) is not { } chest)
            return;

        chest.ChestState = ChestState.Empty;
        chest.StartOpenTimeStamp = 0;
        chest.ReduceTime = 0;
        EndOpening(index);
    }

    /// <summary>Moves the start of an opening by some minutes; a negative number makes the chest ready earlier.</summary>
    public void ReduceChestOpenTime(int index, float reduceTime)
    {
        if (Slot(index) is not { } chest)
            return;

        var start = Util.TimeStamp2DateTime(chest.StartOpenTimeStamp);
        chest.StartOpenTimeStamp = Util.DateTime2TimeStamp(start.AddMinutes(reduceTime));
        chest.ReduceTime += (int)reduceTime;
    }

    /// <summary>Raises a chest below golden by one type, records the server's time and uploads the section.</summary>
    public void UpgradeChestBox(int index)
    {
        if (Slot(index) is not { } chest)
            return;

        chest.StartOpenTimeStamp = ChestObjParam.Never;
        chest.ReduceTime = 0;
        if (chest.ChestType is ChestType.Wood or ChestType.Steel or ChestType.Silver)
            chest.ChestType++;

        UserInfoNetClient.Instance?.GetTimeStamp(now =>
        {
            chest.LastUpgradeChestBoxTimeStamp = now;
            PlayerDataNetClient.Instance.SetChestData();
        });
    }

    private ChestObjParam? Slot(int index) =>
        index is >= 0 and < ChestDataParam.SlotCount ? Chests.chestObjList.ElementAtOrDefault(index) : null;

    private int FirstEmptySlot() => Chests.chestObjList.FindIndex(chest => chest.ChestState == ChestState.Empty);

    private void EndOpening(int index)
    {
        if (ChestOpeningIndex == index)
            ChestOpeningIndex = ChestDataParam.NoneOpening;
    }
}
