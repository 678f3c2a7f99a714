namespace Brakk.Game;

/// <summary>Shows named effects ("PS/" + name) out of a pool, and takes them back when their time is over.</summary>
public sealed class BrakkPSManager : Component
{
    public const string PoolName = "BrakkPSPool", Folder = "PS/";
    private const float Placed = -1;

    public readonly List<BrakkPSParam> PSList = [];
    private ObjectPool psPool = null!;

    public static BrakkPSManager Instance => Current<BrakkPSManager>.Required;

    /// <summary>A manager with its pool, for a scene that shows effects.</summary>
    public static BrakkPSManager Build() => new ObjectPool(PoolName, Folder).Owner.Named("Effects").Add(new BrakkPSManager());

    /// <summary>Takes the effect from the pool. It appears at the end of this frame, or after the request's delay.</summary>
    public Particles? PlayBrakkPS(BrakkPSParam request)
    {
        if (psPool.Spawn(request.psName) is not { } instance)
            return null;
        instance.Active = false;
        request.psTrans = instance;
        request.ps = instance.Get<Particles>();
        request.recycleCountTime = 0;
        request.delayCountTime = 0;
        PSList.Add(request);
        return request.ps;
    }

    /// <summary>Ends an effect. A request that is absent, was never played or is already recycled is ignored.</summary>
    public void Recycle(BrakkPSParam? request)
    {
        if (request?.psTrans == null)
            return;
        psPool.Despawn(request.psTrans, Owner);
        PSList.Remove(request);
        request.delayTime = Placed;
        request.psTrans = request.psFollowTrans = request.psParent = null;
    }

    protected override void OnCreate()
    {
        Current<BrakkPSManager>.Value = this;
        psPool = ObjectPool.Find(PoolName) ?? throw new InvalidOperationException($"The scene has no {PoolName}");
    }

    protected override void OnLateFrame()
    {
        for (int i = PSList.Count - 1; i >= 0; i--)
            Advance(PSList[i]);
    }

    private void Advance(BrakkPSParam request)
    {
        if (request.psTrans is not { IsAlive: true } instance || request.psParent is { IsAlive: false })
        {
            Recycle(request);
        }
        else if (request.delayTime >= 0)
        {
            if (request.delayTime > request.delayCountTime)
                request.delayCountTime += Time.Delta;
            else
                Place(request, instance);
        }
        else if (request.recycleTime >= 0)
        {
            request.recycleCountTime += Time.Delta;
            if (request.recycleTime <= request.recycleCountTime)
                Recycle(request);
        }
    }

    private static void Place(BrakkPSParam request, SceneObject instance)
    {
        instance.Turn = request.angle.Y;
        if (request.psParent is { } parent)
        {
            parent.Attach(instance);
            instance.LocalPosition = request.localPos;
            instance.LocalAngle = request.angle.Z;
            instance.LocalScale = request.scale.AsVector2();
            if (!request.rotateWithParent)
                instance.Angle = 0;
        }
        else
        {
            instance.Position = request.psFollowTrans?.Position ?? request.worldPos;
            instance.Angle = request.angle.Z;
        }

        instance.Active = true;
        request.ps?.Play();
        request.delayTime = Placed;
    }
}
