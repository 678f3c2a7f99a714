namespace Brakk.Game;

/// <summary>Wreckers' Reef: a waterfall, and the water that runs from it.</summary>
public sealed class EnvironmentBG5 : EnvironmentBG
{
    public readonly SceneObject shui1Parent = new("Waterfall");
    public readonly SceneObject shui2Parent = new("Pool");

    public override IEnumerable<BrakkPSParam> Ambience() =>
    [
        new("FX_scene5_pubu01", shui1Parent, Vector3.Zero),
        new("FX_scene5_liushui01", shui2Parent, Vector3.Zero),
    ];
}
