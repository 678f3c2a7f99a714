namespace Brakk.Game;

/// <summary>The handle that aims a mounted weapon. The angle goes up with the ship's next save.</summary>
public sealed class RotateObjHandler : Component
{
    public const string HandleTag = "RotateHandler";

    /// <summary>The angle at which the handle's graphic points when it is not turned.</summary>
    public const float DrawnAngle = 30;

    private static readonly PerRun<bool> IsGuiding = new();

    public required SceneObject rotateHandler;

    /// <summary>The piece of the handle that turns with the weapon.</summary>
    public required SceneObject rotateObj;

    public required Label degreeText;

    /// <summary>The ship window, in this object's space: the handle is drawn, and takes touches, only inside it.</summary>
    public required Rect window;
    public BrakkObj? curBrakkObj;
    public bool isRotateState;
    public bool isRotateDown;

    private Vector2 downPos;

    public static RotateObjHandler? Instance => Current<RotateObjHandler>.Value;

    /// <summary>The tutorial's aiming step is running.</summary>
    public static bool isGuiding
    {
        get => IsGuiding.Value;
        set => IsGuiding.Value = value;
    }

    public static bool IsAt(Vector2 point) => Physics.AtPoint(point, LayerMask.All).Exists(collider => collider.Tag == HandleTag);

    public void Init() => Current<RotateObjHandler>.Value = this;

    /// <summary>Opens the handle on a mounted weapon; any other part, or the same weapon again, closes it.</summary>
    public void ShowRotateObj(BrakkObj part)
    {
        // Until the tutorial comes to aiming, the handle could not be touched and would only be in the way.
        bool isTooEarly = !isGuiding && EventControl.Instance?.curEventLayer == EventLayer.Guide;
        if (part is not WeaponBase { isConfigure: true } || part == curBrakkObj || isTooEarly)
        {
            CancleRotateState();
            return;
        }

        curBrakkObj = part;
        rotateHandler.Active = true;
        part.Owner.Parent?.Attach(rotateHandler);
        rotateHandler.Position = part.Owner.Position + new Vector3(0, 0, -2);
        rotateHandler.Clip = Rect.Between(
            rotateHandler.ToLocal(Owner.ToWorld(window.Min)), rotateHandler.ToLocal(Owner.ToWorld(window.Max)));
        ShowAngle(part.brakkObjParam.objRotate);
        isRotateState = true;
    }

    public void CancleRotateState()
    {
        if (!isRotateState)
            return;

        isRotateState = isRotateDown = false;
        Owner.Attach(rotateHandler.Hidden());
        curBrakkObj = null;
    }

    public void OnRotateDown() => (isRotateDown, downPos) = (true, Pointer.Position);

    public void OnRotateUp()
    {
        isRotateDown = false;
        if (isGuiding)
        {
            CancleRotateState();
            rotateHandler.Layer = Layer.UI;
            isGuiding = false;
            GuidePanel.Instance?.ClickNext();
        }
        CollectInfoEvent.SendEvent(EventType.AdjustAngle, "1", "1");
    }

    protected override void OnLateFrame()
    {
        if (!isRotateDown || curBrakkObj == null || Pointer.Position == downPos)
            return;

        Vector2 pivot = curBrakkObj.Owner.Position.AsVector2();
        ShowAngle(curBrakkObj.Rotate(Degrees.Between(Degrees.Of(downPos - pivot), Degrees.Of(Pointer.Position - pivot))));
        downPos = Pointer.Position;
    }

    private void ShowAngle(int angle)
    {
        degreeText.Text = $"{angle}°";
        rotateObj.LocalAngle = angle - DrawnAngle;
        degreeText.Owner.Angle = 0;
    }
}
