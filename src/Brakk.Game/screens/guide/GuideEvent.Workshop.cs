namespace Brakk.Game;

// The actions of the mounting and aiming steps. The workshop ends those steps itself, when the player has done as asked.
public sealed partial class GuideEvent
{
    private const int CannonSubType = 1, GuidedWeapons = 2;

    private static BrakkHull? Hull => ConfigureArea.Instance?.curSelectHull;

    private static int MountedWeapons => Hull?.WeaponCount ?? 0;

    public void SelectWeapon() => SelectComponentArea.Instance?.SelectWeapon();

    public void SelectItem() => SelectComponentArea.Instance?.SelectItem();

    public void StartConfigWeapon() => GuideMounting(0);

    /// <summary>Asks only for the weapons that are missing: the saved ship can be ahead of the saved step, or behind it.</summary>
    public void CountMountedWeapons()
    {
        if (MountedWeapons < GuidedWeapons)
            GuideMounting(MountedWeapons);
        else
            SkipMounting();
    }

    /// <summary>With the item aboard already there is none to drag, and the step is passed over.</summary>
    public void StartConfigItem()
    {
        if (Hull?.Items.Any() == true)
            SkipMounting();
        else
            GuideMounting(1);
    }

    public void SelectCannon()
    {
        RotateObjHandler.Instance?.rotateHandler.Layer = Layer.Guide;
        RotateObjHandler.isGuiding = true;
        WeaponBase? cannon = Hull?.Weapons.FirstOrDefault(weapon => BrakkIDTool.GetBrakkSubType(weapon.id) == CannonSubType);
        if (cannon is { isConfigure: true } && cannon != BrakkObjDetail.Instance?.curBrakkObj)
            cannon.OnClick();
    }

    /// <summary>Lets an aiming step that has no handle to turn, because the ship has no cannon, go by.</summary>
    public void CheckAimingHandle()
    {
        if (RotateObjHandler.Instance is not { isRotateState: false } handle)
            return;
        handle.rotateHandler.Layer = Layer.UI;
        RotateObjHandler.isGuiding = false;
        GuidePanel.Instance?.ClickNext();
    }

    private static void GuideMounting(int dropsDone)
    {
        ConfigureArea.Instance?.guideConfigureCount = dropsDone;
        SetGuiding(true);
    }

    private static void SkipMounting()
    {
        SetGuiding(false);
        GuidePanel.Instance?.ClickNext();
    }

    private static void SetGuiding(bool isGuiding)
    {
        ConfigureArea.Instance?.isGuiding = isGuiding;
        PlayerHandle.Instance?.isGuiding = isGuiding;
    }
}
