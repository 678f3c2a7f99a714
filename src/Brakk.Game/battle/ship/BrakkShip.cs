namespace Brakk.Game;

/// <summary>
/// Carries one side's hull through a fight: it holds the side's hit points, drives at the opponent and rams it.
/// The right-hand ship is mirrored, so all that points forward is multiplied by the x scale.
/// </summary>
public sealed partial class BrakkShip : Component
{
    private const float TopSpeed = 200;
    private const float DrivePerEnergy = 4000;
    private const float DriveRamp = 3;
    private const float RamForcePerEnergy = 300000f * 4000;
    private const float HitForce = 5000000;
    private const float ColdTorque = 3000f * 50000000;
    private const float HeightTolerance = 10;
    private const float WaitingBob = 6;

    public bool isEnemy;

    /// <summary>The drive: what a second adds to the velocity, times <see cref="acc"/>.</summary>
    public Vector2 shipVelocity;

    public float acc;
    public float maxSpeed;
    public HPInfo hpInfo = null!;
    public Body rb2d = null!;
    public ShipWeather shipWeather = null!;

    /// <summary>A sibling that follows the ship without pitching or mirroring; weather effects hang on it.</summary>
    public SceneObject posFollower = null!;

    public BrakkHull own_hull = null!;
    public int brakkMaxTimes = 5;
    public int brakkCountTimes;
    public int shipMass;
    public int shipMaxHP;
    public int shipHp;
    public bool isStartBrakk;
    public bool isDead;
    public float checkShipTime = 1;
    private float checkCountTime;
    private Tween? waiting;

    /// <summary>With the current and the greatest hit points.</summary>
    public event Action<int, int>? OnShipHpChange;

    public int shipCurHp => shipHp;

    public BrakkShip Opponent => isEnemy ? Battle.playerShip : Battle.enemyShip;

    private static GameControl Battle => Current<GameControl>.Required;

    private static WeatherState Weather => ActivityData.Instance.GetCurrentWeather();

    private float Facing => Owner.Scale.X;

    /// <summary>Mounts a hull and readies the ship, which then waits, bobbing, outside the simulation.</summary>
    public void Init(BrakkHull hull)
    {
        own_hull = Owner.Attach(hull).At(0, 0).Rotated(0).Scaled(1);
        hull.SetActive(true);
        rb2d.IsSimulated = rb2d.IsRotationLocked = false;
        (rb2d.Velocity, rb2d.AngularVelocity, Owner.Angle) = (Vector2.Zero, 0, 0);
        (acc, maxSpeed, checkCountTime) = (0, TopSpeed, 0);
        CheckSkill();

        shipMaxHP = shipHp = hull.GetAllHP(out _) + (int)(isEnemy ? enemySkillAddHp : selfSkillAddHp);
        OnShipHpChange = hpInfo.OnShipHPChange;
        hpInfo.Init(shipHp, shipHp);
        hull.HideAllComponentPoint();
        hull.FlySideColour(isEnemy);
        OnConfigureChange();
        shipMass = hull.GetAllMass();
        shipWeather.Init();
        CatchWind();
        waiting = hull.MoveYBy(-WaitingBob, 1.3f).Ease(Ease.InOutSine).Loops(Tween.Forever, LoopType.Yoyo);
    }

    public void StartBrakk()
    {
        waiting?.Kill();
        own_hull.At(0, 0);
        rb2d.IsSimulated = true;
        Util.ChangeBrakkObjLayer(Owner, Owner.Layer);
        (isStartBrakk, isDead, brakkCountTimes) = (true, false, 0);
        own_hull.RegistAllDamgeDelegate(ShipBeAttack);
        own_hull.RegistAllDestroyDelegate(ShipBrakkObjBeDestroy);
        own_hull.RegistAllShipToBrakkObj(this);
        own_hull.StartBrakk();
        shipWeather.StartBrakk();
    }

    public void StopBrakk()
    {
        shipWeather.StopBrakk();
        ClearAllEffect();
        own_hull.StopBrakk();
        isStartBrakk = false;
        rb2d.Velocity = Vector2.Zero;
        ClearAllDelegate();
    }

    /// <summary>Works out mass and drive from the hull.</summary>
    public void OnConfigureChange()
    {
        rb2d.Mass = own_hull.GetAllMass();
        shipVelocity.X = own_hull.energy * Facing / rb2d.Mass * DrivePerEnergy;
    }

    public void ShipBrakkObjBeDestroy(BrakkObj part) => OnConfigureChange();

    public void ShipStopMove() => (rb2d.Velocity, shipVelocity, acc) = (Vector2.Zero, Vector2.Zero, 0);

    /// <summary>One ram. Each throws the ship back less far; the last only stops it, and then the ships shove.</summary>
    public void BrakkWithOtherShip(BrakkHull otherHull)
    {
        if (brakkCountTimes >= brakkMaxTimes)
            return;
        brakkCountTimes++;
        rb2d.Velocity = Vector2.Zero;
        float strength = 1 - (float)brakkCountTimes / brakkMaxTimes;
        float force = (own_hull.energy + otherHull.energy) * RamForcePerEnergy / shipMass * strength;
        rb2d.AddRelativeForce(new Vector2(-Facing * force, 0));
        if (isEnemy)
            return;
        CameraControl.Instance.ShakeCamera(0.8f, 20);
        CameraControl.Instance.ZoomCameraView(CameraControl.RamZoom, 2);
        PartEffects.At("FX_zhuangji01", 0.8f, (Owner.Position + Opponent.Owner.Position) / 2);
    }

    public void ShipBeAttack(AttackParam ap)
    {
        if (isDead || Battle.isGameEnd)
            return;
        Opponent.ShipRecoverHp(ap.damage);
        SetHp(shipHp - ap.damage);
        if (shipHp <= 0)
        {
            Dead();
        }
        else if (ap.addForce)
        {
            rb2d.AddForceAt(new Vector2(0, -HitForce), ap.damagePos.AsVector2());
            CameraControl.Instance.ShakeCamera(0.8f, 20);
        }
    }

    /// <summary>Life steal: regains a share of the damage that the opponent takes.</summary>
    public void ShipRecoverHp(int damage)
    {
        float share = isEnemy ? enemyAttackRecoverHpPercent : selfAttackRecoverHpPercent;
        if (share != 0)
            SetHp(Math.Min(shipHp + (int)(damage * share), shipMaxHP));
    }

    /// <summary>Sinks the ship, unless its fight is over: a fight has one death.</summary>
    public void DestroyShip()
    {
        if (!isStartBrakk)
            return;
        SetHp(0);
        Dead();
    }

    public void Dead()
    {
        SoundName.explode_1.Play();
        (isStartBrakk, isDead) = (false, true);
        Owner.Active = false;
        Battle.StopBrakk(this);
        CameraControl.Instance.ShakeCamera(1, 40);
        PartEffects.At("FX_siwang01", 1, Owner.Position);
    }

    public void ClearAllDelegate()
    {
        OnShipHpChange = null;
        own_hull?.ObjBeAttack = null;
    }

    // A side's parts and projectiles all lie on its ship's layer, which is why they never harm their own ship.
    protected override void OnCreate() => Physics.Separate(Owner.Layer, Owner.Layer);

    protected override void OnDisable() => ClearAllDelegate();

    protected override void OnPhysicsStep()
    {
        posFollower.LocalPosition = Owner.LocalPosition;
        if (!isStartBrakk)
            return;
        if (rb2d.Velocity.X * Facing < maxSpeed)
        {
            rb2d.Velocity += shipVelocity * Time.Delta * acc;
            acc += Time.Delta * DriveRamp;
        }

        checkCountTime += Time.Delta;
        if (checkCountTime > checkShipTime)
        {
            checkCountTime = 0;
            CheckShip();
        }
    }

    private void CheckShip()
    {
        if (Weather == WeatherState.Cold)
            rb2d.AddTorqueImpulse(ColdTorque / shipMass);
        if (MathF.Abs(Owner.Y - Buoyancy.RestingHeight) > HeightTolerance)
            this.MoveYTo(Buoyancy.RestingHeight, checkShipTime * 0.5f).Replacing("ShipCheckPosition");
    }

    private void CatchWind()
    {
        WeatherData wind = WeatherData.Instance;
        if (Weather == WeatherState.Wind && Rng.Game.Value <= wind.GetValue1())
            maxSpeed *= Rng.Game.Value > 0.5f ? wind.GetValue2() : wind.GetValue3();
    }

    private void SetHp(int hp)
    {
        shipHp = hp;
        OnShipHpChange?.Invoke(shipHp, shipMaxHP);
    }
}
