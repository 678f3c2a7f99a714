namespace Brakk.Game;

/// <summary>Keeps a flame burning ahead of it, and in every cycle damages the hulls inside.</summary>
public sealed class FlamerWeapon : WeaponBase, IContactListener
{
    /// <summary>How far ahead of the muzzle the origin of the flame area lies.</summary>
    public const float FlameOrigin = 100;

    public SceneObject fireCollider = null!;
    public List<BrakkObj> fireAttackList = [];
    public string firePSName = "FX_penhuoqi01";
    private BrakkPSParam? firePSParam;

    public override void Init(BrakkObjParam param, bool isconfigure)
    {
        base.Init(param, isconfigure);
        fireAttackList.Clear();
        fireCollider.Active = false;
    }

    public override float GetUneffectScalePercent() => 0.7f;

    public override int GetShowApValue() => dps;

    public override void StopBrakk()
    {
        base.StopBrakk();
        SoundName.weapon_flamer.Stop();
        PartEffects.Recycle(ref firePSParam);
    }

    public override void ReadyForCreateDamage()
    {
        base.ReadyForCreateDamage();
        if (Weather == WeatherState.RainStorm)
            SetAp(ap * WeatherData.Instance.GetValue1());
        Restart();
        firePSParam = PartEffects.On(fireCollider, firePSName, new Vector3(-FlameOrigin, 0, -0.1f));
    }

    public override void CreateDamageByTime()
    {
        // A copy, since what a killing tick sets off may change the list.
        foreach (BrakkObj hull in fireAttackList.ToArray())
        {
            if (hull.IsAlive)
                hull.BeAttack(new AttackParam(ap));
        }
    }

    protected override void Pause()
    {
        SoundName.weapon_flamer.Stop();
        fireCollider.Active = false;
        fireAttackList.Clear();
    }

    protected override void Restart()
    {
        fireCollider.Active = true;
        SoundName.weapon_flamer.Play();
    }

    public void OnContactEnter(Collider other)
    {
        if (IsCanCreateDamageState && other.AsHull() is { } hull)
            fireAttackList.Add(hull);
    }

    public void OnContactExit(Collider other)
    {
        if (other.AsHull() is { } hull)
            fireAttackList.Remove(hull);
    }
}
