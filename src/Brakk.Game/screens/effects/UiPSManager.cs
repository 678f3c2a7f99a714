namespace Brakk.Game;

/// <summary>
/// Plays the screens' particle effects out of a pool. An effect takes the layer and sorting order of its parent.
/// </summary>
public sealed class UiPSManager : Component
{
    public const string PoolName = "UiPSPool";

    /// <summary>The effects that are out of the pool, oldest first.</summary>
    public readonly List<UiPSParam> PSList = [];

    private ObjectPool? psPool;

    public static UiPSManager? Instance => Current<UiPSManager>.Value;

    /// <returns>Null, with an error logged, when there is no effect of that name.</returns>
    public Particles? PlayPS(UiPSParam psParam)
    {
        if (psPool?.Spawn(psParam.psName) is not { } effect)
            return null;

        psParam.psParent?.Attach(effect);
        effect.LocalPosition = psParam.localPos;
        psParam.psTrans = effect;
        psParam.ps = effect.GetAll<Particles>().FirstOrDefault();
        PSList.Add(psParam);
        return psParam.ps;
    }

    public void Recycle(UiPSParam? psParam)
    {
        if (psParam?.psTrans is not { } effect)
            return;

        // The next user of this instance must not inherit an order that this one gave it.
        effect.OwnOrder = null;
        psPool?.Despawn(effect, Owner);
        PSList.Remove(psParam);
        (psParam.psParent, psParam.psTrans) = (null, null);
    }

    protected override void OnCreate()
    {
        Current<UiPSManager>.Value = this;
        psPool = ObjectPool.Find(PoolName);
    }

    protected override void OnLateFrame()
    {
        for (int i = PSList.Count - 1; i >= 0; i--)
        {
            UiPSParam playing = PSList[i];
            bool isTimed = playing.recycleTime >= 0;
            if (isTimed)
                playing.recycleCountTime += Time.Delta;
            if ((isTimed && playing.recycleTime <= playing.recycleCountTime) || playing.psTrans is { IsAlive: false })
                Recycle(playing);
        }
    }
}
