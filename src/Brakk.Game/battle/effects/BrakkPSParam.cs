namespace Brakk.Game;

/// <summary>A request to show a named effect, and afterwards the handle of that showing. It serves once.</summary>
public sealed class BrakkPSParam
{
    /// <summary>The lifetime of an effect that plays until somebody recycles it.</summary>
    public const float UntilRecycled = -1;

    /// <summary>The pooled instance; null before it is played and after it is recycled.</summary>
    public SceneObject? psTrans;

    /// <summary>
    /// Without a parent, the effect is put where this object is at that moment. It does not follow it afterwards.
    /// </summary>
    public SceneObject? psFollowTrans;

    public SceneObject? psParent;
    public Particles? ps;
    public string psName;
    public Vector3 worldPos;
    public Vector3 localPos;
    public Vector3 scale = Vector3.One;

    /// <summary>False sets the effect upright, once, when it is put under its parent.</summary>
    public bool rotateWithParent = true;

    /// <summary>Degrees about each axis: z rotates the effect and y turns it over. Local under a parent.</summary>
    public Vector3 angle;

    public float recycleTime;
    public float recycleCountTime = -1;

    /// <summary>Seconds to wait before the effect is placed; negative once it has been.</summary>
    public float delayTime;

    public float delayCountTime;

    public BrakkPSParam(string name, SceneObject parent, Vector3 localPos) : this(name, UntilRecycled, parent, localPos) { }

    public BrakkPSParam(string name, float lifetime, SceneObject parent, Vector3 localPos)
        : this(name, lifetime, default, default, 0, parent, localPos) { }

    public BrakkPSParam(string name, float lifetime, Vector3 worldPos, float delay)
        : this(name, lifetime, worldPos, default, delay, null, default) { }

    public BrakkPSParam(string name, float lifetime, Vector3 worldPos, Vector3 angle)
        : this(name, lifetime, worldPos, angle, 0, null, default) { }

    public BrakkPSParam(string name, float lifetime, SceneObject target, float delay, Vector3 angle)
        : this(name, lifetime, default, angle, delay, null, default) => psFollowTrans = target;

    public BrakkPSParam(
        string name, float lifetime, Vector3 worldPos, Vector3 angle, float delay, SceneObject? parent, Vector3 localPos)
    {
        psName = name;
        recycleTime = lifetime;
        this.worldPos = worldPos;
        this.angle = angle;
        delayTime = delay;
        psParent = parent;
        this.localPos = localPos;
    }
}
