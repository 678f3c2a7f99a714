namespace Brakk.Game;

/// <summary>The workshop's three ships: which one is shown, and how each is loaded from the profile and saved to it.</summary>
public sealed partial class ConfigureArea : Component
{
    private static readonly BrakkType[] ComponentTypes = [BrakkType.Item, BrakkType.Weapon];

    public required RotateObjHandler rotateHandler;
    public required BrakkPoolArea brakkPoolArea;
    public required PropertyArea propertyArea;
    public required SceneObject ship1, ship2, ship3;

    /// <summary>The pictures of the ship buttons. Like <see cref="hulls"/> it is indexed by ship number, from 1.</summary>
    public required Sprite?[] indexSprite;

    /// <summary>Stands on the slipway while the shown ship has no hull.</summary>
    public required SceneObject emptyHint;

    /// <summary>Tells at the slot that a dropped part is too heavy for the ship.</summary>
    public required LoadWarning loadWarning;

    public int curSelectIndex = 1;
    public readonly BrakkHull?[] hulls = new BrakkHull?[PlayerData.ShipCount + 1];

    public static ConfigureArea? Instance => Current<ConfigureArea>.Value;

    public SceneObject curSelectShip => ShipAnchor(curSelectIndex);

    public BrakkHull? curSelectHull => hulls[curSelectIndex];

    /// <summary>Uploads the profile's ship 1, 2 or 3.</summary>
    public static void UploadShip(int index)
    {
        if (index == 1)
            PlayerDataNetClient.Instance.SetBrakkConfigure1();
        else if (index == 2)
            PlayerDataNetClient.Instance.SetBrakkConfigure2();
        else if (index == 3)
            PlayerDataNetClient.Instance.SetBrakkConfigure3();
    }

    public void Init()
    {
        Current<ConfigureArea>.Value = this;
        rotateHandler.Init();
        LoadShips();
    }

    /// <summary>Builds the ships from the profile, in place of any that stand here.</summary>
    public void LoadShips()
    {
        rotateHandler.CancleRotateState();
        propertyArea.Init();
        curSelectIndex = Math.Clamp(PlayerData.Instance.GetSelectConfigureIndex(), 1, PlayerData.ShipCount);
        for (int index = 1; index <= PlayerData.ShipCount; index++)
        {
            foreach (BrakkObj old in ShipAnchor(index).GetAll<BrakkObj>())
                old.Hidden().DestroyForever();
            // The profile's ships were brought within their slots as it loaded, so every part finds its own.
            hulls[index] = ShipCreator.Instance.CreatePlayerShip(ShipAnchor(index), index);
            hulls[index]?.configureIndex = index;
        }
        SetShip();
    }

    public void SelectIndex1OnClick() => SelectIndex(1);

    public void SelectIndex2OnClick() => SelectIndex(2);

    public void SelectIndex3OnClick() => SelectIndex(3);

    public void ConfigureChange()
    {
        emptyHint.Active = curSelectHull == null;
        propertyArea.OnConfigureChange(this);
    }

    /// <summary>Saves and uploads the shown ship after a change to a part; null stands for its removed hull.</summary>
    public void SaveData(BrakkObj? part)
    {
        PlayerData profile = PlayerData.Instance;
        if (part is BrakkComponent)
        {
            profile.SetBrakkConfigurObjByType(part.brakkType, curSelectHull?.GetConfigureData(part.brakkType), curSelectIndex);
        }
        else
        {
            profile.SetConfigureHull(curSelectIndex, part?.GetSaveData());
            foreach (BrakkType type in ComponentTypes)
                profile.SetBrakkConfigurObjByType(type, null, curSelectIndex);
        }

        // A ship chosen while it had no hull becomes the one that sails, and that the harbour shows, once it has one.
        if (curSelectHull != null)
            profile.SetSelectConfigureIndex(curSelectIndex);
        profile.SaveData();
        ConfigureChange();

        // The ship goes up with the pool, in the whole save: the pool's own upload comes later, and with only the ship stored, a
        // crash or a reconnect would double or lose the part.
        PartGrant.SavePool();
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        PlayerDataNetClient.Instance.SetPlayerInfo();
    }

    /// <summary>Leaves the workshop with a ship that can fight, and uploads the whole profile.</summary>
    public void ChangeToMainPanel()
    {
        if (curSelectHull == null)
            SelectIndex1OnClick();
        else
            SaveSelection();
        foreach (BrakkHull hull in hulls.OfType<BrakkHull>())
            hull.SaveAllConfigureData(hull.configureIndex);
        PlayerData.Instance.SaveData();
        PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
    }

    public List<BrakkObj>? GetConfigureBrakkObjList(int configureindex) =>
        hulls.ElementAtOrDefault(configureindex)?.GetAllConfigureBrakkObj();

    private SceneObject ShipAnchor(int index) => index switch { 1 => ship1, 2 => ship2, _ => ship3 };

    private void SelectIndex(int index)
    {
        if (index == curSelectIndex)
            return;

        curSelectIndex = index;
        SetShip();
        if (curSelectHull != null)
            SaveSelection();
        BrakkObjDetail.Instance?.SelectHull(curSelectHull);
    }

    private void SetShip()
    {
        for (int index = 1; index <= PlayerData.ShipCount; index++)
        {
            ShipAnchor(index).Active = index == curSelectIndex;
            indexSprite[index]?.Colour = WorkshopEffects.Lit(index == curSelectIndex);
        }
        ConfigureChange();
    }

    private void SaveSelection()
    {
        PlayerData.Instance.SetSelectConfigureIndex(curSelectIndex);
        PlayerDataNetClient.Instance.SetPlayerInfo();
    }
}
