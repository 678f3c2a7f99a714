/*
 * Lights the tab of the chosen type and, on a tap, has the pool show that type's row. SelectHull,
 * SelectWeapon and SelectItem go through SwitchTo, while Init and Select only light a tab, so
 * whoever calls those must bring the pool to the same type separately.
 */
namespace Brakk.Game;

/// <summary>The three tabs that choose the pool's row.</summary>
public sealed class SelectComponentArea : Component
{
    public required BrakkPoolArea brakkPoolArea;
    public required Sprite hullIcon, weaponIcon, itemIcon;

    public static SelectComponentArea? Instance => Current<SelectComponentArea>.Value;

    /// <summary>The lit tab. Setting it does not switch the row.</summary>
    public BrakkType curBrakkType
    {
        get;
        set
        {
            field = value;
            hullIcon.Colour = WorkshopEffects.Lit(value == BrakkType.Hull);
            weaponIcon.Colour = WorkshopEffects.Lit(value == BrakkType.Weapon);
            itemIcon.Colour = WorkshopEffects.Lit(value == BrakkType.Item);
        }
    }

    public void Init()
    {
        Current<SelectComponentArea>.Value = this;
        Select(BrakkType.Hull);
    }

    public void Select(BrakkType type) => curBrakkType = type;

    public void SelectHull() => SwitchTo(BrakkType.Hull);

    public void SelectWeapon() => SwitchTo(BrakkType.Weapon);

    public void SelectItem() => SwitchTo(BrakkType.Item);

    private void SwitchTo(BrakkType type)
    {
        // A tap on the lit tab does nothing, so the row does not slide in again and no sound
        // plays.
        if (type == curBrakkType)
            return;

        curBrakkType = brakkPoolArea.SelectBrakk(type);
        BrakkObjDetail.Instance?.SelectHull(ConfigureArea.Instance?.curSelectHull);
        AudioManager.Instance.PlaySound(SoundName.RefreshPaper);
    }
}
