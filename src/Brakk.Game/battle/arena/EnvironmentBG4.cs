namespace Brakk.Game;

/// <summary>Frostfang Strait: stars, and mist from the eyes of the ice skull.</summary>
public sealed class EnvironmentBG4 : EnvironmentBG
{
    public readonly SceneObject xingxingParent = new("Stars");
    public readonly SceneObject kulou1Parent = new("LeftEye");
    public readonly SceneObject kulou2Parent = new("RightEye");

    public override IEnumerable<BrakkPSParam> Ambience() =>
    [
        new("xingxing", xingxingParent, Vector3.Zero),
        new("shan_cloud01", kulou1Parent, Vector3.Zero),
        new("shan_cloud02", kulou2Parent, Vector3.Zero),
    ];
}
