/*
 * Runs the weather hazard of one ship through a fight. Init drops the old effects and prepares
 * those of the current weather, StartBrakk begins a check that repeats each second, and StopBrakk
 * ends it. invokeMethodName links the three: a Prepare method sets it, StartBrakk picks the check
 * by it, and StopBrakk empties it, so Init must run again before the next start. Weather other
 * than thunder or the sea monster leaves it empty.
 */
namespace Brakk.Game;

/// <summary>The hazards that the weather holds for one ship: lightning, or a tentacle that holds it fast.</summary>
public sealed class ShipWeather : Component
{
    /// <summary>The rail gun, which draws lightning.</summary>
    private const int ConductorSubId = 230500;

    private const float CheckSeconds = 1;

    public BrakkShip ship = null!;
    /// <summary>
    /// Load enters each effect here, which is how Init finds what it has to destroy.
    /// </summary>
    public readonly List<SceneObject> allPSObjList = [];

    /// <summary>The name of the check that repeats during a fight; empty when the weather has no hazard.</summary>
    public string invokeMethodName = "";

    public Particles? thunder2, thunder3;
    public float thunderPercent, damagePercent, catchPercent;
    public SceneObject? chushou;

    /// <summary>Replaces the last fight's hazards with fresh ones for the hull that is now mounted.</summary>
    public void Init()
    {
        for (int i = allPSObjList.Count - 1; i >= 0; i--)
            allPSObjList[i].Destroy();
        allPSObjList.Clear();
        invokeMethodName = "";

        WeatherState weather = ActivityData.Instance.GetCurrentWeather();
        if (weather == WeatherState.SeaMonster)
            PrepareMonster();
        else if (weather == WeatherState.Thunder)
            PrepareThunder();
    }

    public void StartBrakk()
    {
        if (invokeMethodName == "")
            return;
        // A name other than ThunderByTime means the monster check, so a third hazard needs its own
        // case here.
        Action check = invokeMethodName == nameof(ThunderByTime) ? ThunderByTime : CheckMonsterByTime;
        CallRepeating(check, 0, CheckSeconds, invokeMethodName);
    }

    public void StopBrakk()
    {
        CancelCalls();
        invokeMethodName = "";
    }

    private void PrepareMonster()
    {
        catchPercent = WeatherData.Instance.GetValue1();
        chushou = Load("chushou", ship.posFollower, -400).Hidden();
        invokeMethodName = nameof(CheckMonsterByTime);
    }

    private void PrepareThunder()
    {
        Load("FX_LeiDian01", ship.posFollower, 300);
        thunder2 = Load("FX_LeiDian02", Owner, 320).Require<Particles>();
        thunder3 = Load("FX_LeiDian03", Owner, 0).Require<Particles>();
        // Both effects are kept and replayed at each strike, so they must not run from the moment
        // they are loaded. The cloud above is left running.
        thunder2.Stop();
        thunder3.Stop();

        WeatherData values = WeatherData.Instance;
        damagePercent = values.GetValue2();
        // A hull with the conductor takes its chance from the third weather value instead of the
        // first; the damage share is the same either way.
        thunderPercent = ship.own_hull.HasWeapon(ConductorSubId) ? values.GetValue3() : values.GetValue1();
        invokeMethodName = nameof(ThunderByTime);
    }

    private SceneObject Load(string name, SceneObject parent, float y)
    {
        SceneObject effect = parent.Attach(ResourcesManager.Instance.LoadPS(name)!).At(0, y);
        allPSObjList.Add(effect);
        return effect;
    }

    private void ThunderByTime()
    {
        // The chance is a fraction: at 0.3 a draw of 0.2 strikes, while 0.3 or 0.5 does nothing.
        if (thunderPercent <= Rng.Game.Value)
            return;
        thunder2?.Play();
        thunder3?.Play();
        // The damage is a share of the ship's current points, so it shrinks from strike to strike.
        // The cast drops the fraction: 250 points at 0.25 give 62, and 3 points give 0.
        ship.own_hull.BeAttack(new AttackParam((int)(ship.shipCurHp * damagePercent)));
    }

    private void CheckMonsterByTime()
    {
        if (catchPercent <= Rng.Game.Value)
            return;
        // PrepareMonster left the tentacles hidden at -400. They rise 250 units within one check
        // interval, while the ship is told to stop at once.
        chushou!.Active = true;
        chushou.MoveYTo(-150, CheckSeconds);
        ship.ShipStopMove();
    }
}
