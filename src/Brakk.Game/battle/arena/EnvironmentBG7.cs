namespace Brakk.Game;

/// <summary>The Maelstrom Crown: a band of racing cloud.</summary>
public sealed class EnvironmentBG7 : EnvironmentBG
{
    public readonly SceneObject cloudParent = new("Cloud");

    public override IEnumerable<BrakkPSParam> Ambience() =>
    [
        new("FX_scene7_cloud01", cloudParent, Vector3.Zero) { scale = new Vector3(9000, 500, 1) },
    ];
}
