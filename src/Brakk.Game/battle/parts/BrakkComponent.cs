namespace Brakk.Game;

/// <summary>A part that sits in one slot of a hull: a weapon or an item.</summary>
public abstract class BrakkComponent : BrakkObj
{
    /// <summary>How much of the hull's load capacity it takes.</summary>
    public int spCost;

    /// <summary>How much it adds to the load capacity of the hull that it is mounted on, as cargo does.</summary>
    public int spAdd;

    /// <summary>The attach point, which the hull brings onto a slot's marker.</summary>
    public ComponentPoint cPoint = null!;

    public BrakkHull? configureHull;

    public int hullPointIndex
    {
        get;
        set => brakkObjParam.hullPointIndex = field = value;
    } = BrakkObjParam.NotMounted;

    public override int LoadFigure => spCost;

    public bool IsCanCreateDamageState => !isFrozen && !isElectric;

    public override void DropToConfigureArea(ConfigureArea area) => area.DropToArea(this);

    public override void RemoveFormConfigureArea(ConfigureArea? area)
    {
        if (area == null)
            RecoverToOrigPos();
        else
            area.RemoveFromArea(this, true);
    }

    public virtual void RemoveFromHull(BrakkHull hull)
    {
        hull.spItemAddition -= spAdd;
        hull.sp -= spAdd;
        configureHull = null;
        hullPointIndex = BrakkObjParam.NotMounted;
        brakkObjParam.objRotate = BrakkObjParam.DefaultRotation;
    }

    public virtual void AddToHull(BrakkHull hull, int index)
    {
        hull.spItemAddition += spAdd;
        hull.sp += spAdd;
        configureHull = hull;
        hullPointIndex = index;
    }

    /// <summary>Whether the ship would still carry its other parts without this one.</summary>
    public bool CanRemoveFromHull(BrakkHull hull) => spAdd <= spCost || hull.LoadLeftWithout(this) >= 0;

    public override void BeFrozen(AttackParam ap)
    {
        base.BeFrozen(ap);
        Pause();
    }

    public override void UnFrozen()
    {
        base.UnFrozen();
        RestartIfFree();
    }

    public override void BeElectric(AttackParam ap)
    {
        base.BeElectric(ap);
        Pause();
    }

    public override void UnElectric()
    {
        base.UnElectric();
        RestartIfFree();
    }

    /// <summary>The component has been frozen or shocked, perhaps not for the first time.</summary>
    protected virtual void Pause()
    {
    }

    /// <summary>A freeze or a shock has ended, and the component is held by neither.</summary>
    protected virtual void Restart()
    {
    }

    private void RestartIfFree()
    {
        if (IsCanCreateDamageState)
            Restart();
    }
}
