namespace Brakk.Game;

/// <summary>The handle that aims a mounted weapon.</summary>
public sealed class RotateObjHandler : Component
{
    public bool isRotateState;

    public static RotateObjHandler? Instance => Current<RotateObjHandler>.Value;

    public void ShowRotateObj(BrakkObj part) => isRotateState = part is WeaponBase { isConfigure: true };

    public void CancleRotateState() => isRotateState = false;

    protected override void OnCreate() => Current<RotateObjHandler>.Value = this;
}
