using Brakk.Content;

namespace Brakk.Game;

/// <summary>
/// A weapon: its stats, and the cycle of one action after <see cref="startCD"/> and then every <see cref="damageCD"/>.
/// </summary>
public abstract class WeaponBase : BrakkComponent
{
    private const float PoisonedShare = 0.7f;
    private const int InformationOrder = 420;

    /// <summary>The damage of one hit or tick.</summary>
    public int ap;

    public int apStart;
    public int apAdd;
    public float startCD = 1;
    public float damageCD = 2;
    public int dps;

    /// <summary>The attack that screens show and the hull sums.</summary>
    public int showApValue;

    public float reduceDamageCDPercent;

    /// <summary>The link bonus as a factor, which the hull stores and the start of the fight applies.</summary>
    public float ApAdditionPercent { get; set; } = 1;

    public override string brakkObjShortDesc => WeaponData.Instance.GetShortDesc(id);

    public override int LayerOnConfigure => 140;

    protected static WeatherState Weather => ActivityData.Instance.GetCurrentWeather();

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        WeaponData table = WeaponData.Instance;
        ApAdditionPercent = 1;
        additionSubId = table.GetAdditionSubId(id);
        brakkObjName = table.GetBrakkObjName(id);
        brakkObjDesc = table.GetDesc(id);
        (spCost, spAdd) = LoadRule.Current.WeightOf(id);
        apStart = table.GetAP(id);
        apAdd = table.GetAPadd(id);
        startCD = table.GetStartCD(id);
        damageCD = table.GetDamageCD(id);
        mass = table.GetMass(id);
        SetAp(PropertyTool.Instance.GetLvAp(apStart, apAdd, lv));
    }

    public override bool UpgradeLV()
    {
        if (!base.UpgradeLV())
            return false;
        SetAp(PropertyTool.Instance.GetLvAp(apStart, apAdd, lv));
        return true;
    }

    public override void OnClick()
    {
        base.OnClick();
        BrakkObjDetail.Instance?.SelectWeapon(this);
    }

    /// <summary>A weapon that is dropped on the ship ends up selected.</summary>
    public override void DropToConfigureArea(ConfigureArea area)
    {
        base.DropToConfigureArea(area);
        CallLater(OnClick, 0.2f);
    }

    public override void StartBrakk()
    {
        StopRoutines(nameof(CreateDamage));
        StartRoutine(CreateDamage(), nameof(CreateDamage));
    }

    public override void StopBrakk() => StopRoutines(nameof(CreateDamage));

    public override void BePoison()
    {
        base.BePoison();
        SetAp(ap * PoisonedShare);
    }

    public override void UnPoison()
    {
        base.UnPoison();
        SetAp(ap / PoisonedShare);
    }

    public override void SetBodySpriteToInformationUI()
    {
        base.SetBodySpriteToInformationUI();
        SetBodySpriteLayer(InformationOrder);
    }

    public override void RemoveFromHull(BrakkHull hull)
    {
        base.RemoveFromHull(hull);
        Owner.LocalAngle = 0;
    }

    public override void AddToHull(BrakkHull hull, int index)
    {
        base.AddToHull(hull, index);
        Owner.LocalAngle = brakkObjParam.objRotate;
    }

    public virtual int GetShowApValue() => ap;

    /// <summary>Prepares the weapon at the start of its one fight.</summary>
    public virtual void ReadyForCreateDamage()
    {
        if (ApAdditionPercent != 1)
            SetAp(ApAdditionPercent * ap);
        damageCD *= 1 - reduceDamageCDPercent;
    }

    /// <summary>One action of the cycle.</summary>
    public virtual void CreateDamageByTime() { }

    /// <summary>Sets the attack, with a half rounded to the even neighbour, and what follows from it.</summary>
    protected void SetAp(float value)
    {
        ap = (int)MathF.Round(value);
        dps = (int)MathF.Round(ap / damageCD);
        showApValue = GetShowApValue();
    }

    /// <summary>Makes the weapon jump with a shot in that direction.</summary>
    protected void Kick(Vector2 direction) =>
        this.PunchPosition(new Vector2(direction.X * Facing, direction.Y) * 20, 0.5f, 10, 2).Ease(Ease.OutExpo);

    protected void PushShip(Vector2 force) => brakkShip.rb2d.AddForceAt(force, Owner.Position.AsVector2());

    // An action that falls due while the weapon is frozen or shocked is skipped, not delayed.
    private IEnumerator<Wait> CreateDamage()
    {
        ReadyForCreateDamage();
        yield return Wait.Seconds(startCD);
        while (true)
        {
            if (IsCanCreateDamageState)
                CreateDamageByTime();
            yield return Wait.Seconds(damageCD);
        }
    }
}
