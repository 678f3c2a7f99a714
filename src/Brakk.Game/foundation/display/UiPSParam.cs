namespace Brakk.Game;

/// <summary>The request for one particle effect on a screen, and the handle by which it is ended.</summary>
public sealed class UiPSParam(string name, SceneObject? parent, Vector3 localPos, float recycleTime)
{
    public string psName = name;
    public SceneObject? psParent = parent;
    public Vector3 localPos = localPos;

    /// <summary>Seconds until the effect goes back to its pool; below 0 it stays until the caller returns it.</summary>
    public float recycleTime = recycleTime;

    /// <summary>Set when the effect is spawned.</summary>
    public Particles? ps;

    /// <summary>Set when the effect is spawned.</summary>
    public SceneObject? psTrans;

    public float recycleCountTime;
}
