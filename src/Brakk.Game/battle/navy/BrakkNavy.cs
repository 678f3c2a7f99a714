/*
 * Drives one fleet through a cycle of Reset, StartMove and StopMove. Reset hides it with guns and
 * weapon effect already running, StartMove brings it in from its side, and StopMove ends tweens,
 * animations and effects but leaves it visible. While it moves, hulls are found both by contact
 * and by a ray in each late frame, and both ways end in Sink.
 */
namespace Brakk.Game;

/// <summary>One of the navy's two fleets. It hunts the ship of its own side, and runs down whichever hull it touches.</summary>
public sealed class BrakkNavy : Component, IContactListener
{
    private const float StartDistance = 1400, EndDistance = 400, Height = -65, ApproachDelay = 1, ApproachSeconds = 10;
    private static readonly Vector3 WakePlace = new(-214, -176, 0);

    public bool isLeft = true;
    public required TweenAnimation tuijinqiAnim, weapon1Anim, weapon2Anim;
    public BrakkPSParam? seaPS, weaponPS;
    public bool isStartRayCheck;
    public bool isStopMove = true;

    /// <summary>The middle between the ships when the fleet was called.</summary>
    public float midPosx;

    public Vector3 deltaPos = new(0, -185, 0);
    public Vector3 dir;
    public float rayLenght = 365;
    public LayerMask rayLayer = LayerMask.Of(Layer.BrakkObj);

    /// <summary>Hides the fleet and readies it for the next fight.</summary>
    public void Reset()
    {
        weapon1Anim.Play();
        weapon2Anim.Play();
        BrakkPSManager.Instance.PlayBrakkPS(weaponPS = new BrakkPSParam("hg_haijunchuang", Owner, Vector3.One));
        (isStartRayCheck, isStopMove) = (false, true);
        Owner.Active = false;
    }

    public void StartMove()
    {
        Owner.Active = true;
        (isStartRayCheck, isStopMove) = (true, false);
        dir = isLeft ? Vector3.UnitX : -Vector3.UnitX;
        rayLayer = LayerMask.Of(isLeft ? Layer.BrakkObj : Layer.EnemyBrakkObj);
        GameControl game = Current<GameControl>.Required;
        // Fixed once here, so the fleets close in on this point even if the ships move on.
        midPosx = (game.playerShip.Owner.Position.X + game.enemyShip.Owner.Position.X) * 0.5f;

        Tweens.Kill(Owner);
        // With ships at -300 and 500 the middle is 100: the left fleet goes from -1300 to -300 and
        // the right one from 1500 to 500, which leaves a gap of 800 between them.
        this.At(midPosx - dir.X * StartDistance, Height).MoveXTo(midPosx - dir.X * EndDistance, ApproachSeconds)
            .Delay(ApproachDelay);
        tuijinqiAnim.Play();
        BrakkPSManager.Instance.PlayBrakkPS(seaPS = new BrakkPSParam("FX_tuijinqi02", Owner, WakePlace));
    }

    /// <summary>Halts the fleet where it is, in view.</summary>
    public void StopMove()
    {
        (isStartRayCheck, isStopMove) = (false, true);
        // Also cancels an approach that is still waiting out its delay.
        Tweens.Kill(Owner);
        tuijinqiAnim.Stop();
        weapon1Anim.Stop();
        weapon2Anim.Stop();
        BrakkPSManager.Instance.Recycle(seaPS);
        BrakkPSManager.Instance.Recycle(weaponPS);
        seaPS = weaponPS = null;
    }

    public void OnContactEnter(Collider other) => Sink(other);

    protected override void OnLateFrame()
    {
        if (!isStartRayCheck)
            return;
        // Starts 185 below the fleet's position and reaches 365 ahead, so a hull can be sunk
        // before the fleet's own collider meets it.
        foreach (RayHit hit in Physics.Ray((Owner.Position + deltaPos).AsVector2(), dir.AsVector2(), rayLenght, rayLayer))
            Sink(hit.Collider);
    }

    private void Sink(Collider target)
    {
        // Contacts still arrive after the fleet has halted, so this check keeps a stopped fleet
        // from sinking hulls.
        if (!isStopMove)
            target.AsHull()?.DestroyHull();
    }
}
