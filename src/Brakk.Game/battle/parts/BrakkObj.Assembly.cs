namespace Brakk.Game;

// The part in the workshop: its place, and the touch cycle of OnBeTouch, OnDown, OnMove and OnRelease.
public abstract partial class BrakkObj
{
    private const float TapReach = 10;
    private const float PressedScale = 0.95f;

    /// <summary>The part is being dragged.</summary>
    public bool isPressing;

    public Vector3 OrigPos;
    public float OrigRotate;
    public int OrigLayer;
    public Touchable? uiitem;
    public Action? SelectStateOnClick;

    /// <summary>The local position that centres the part in a pool or reward cell.</summary>
    public Vector3 DeltaPosOnPool;

    public float DeltaRotateOnPool;

    private ConfigureArea? touchConfigure;
    private bool hasDrag;
    private Vector3 startTouchPos;
    private Tween? scaling;

    /// <summary>The part's scale while it is not mounted.</summary>
    public virtual float GetUneffectScalePercent() => 1;

    public float GetScalePercent() => isConfigure ? 1 : GetUneffectScalePercent();

    public void MarkOrigPos() => (OrigPos, OrigRotate) = (Owner.LocalPosition, Owner.LocalAngle);

    public virtual void RecoverToOrigPos()
    {
        (Owner.LocalPosition, Owner.LocalAngle) = (OrigPos, OrigRotate);
        SetBodySpriteLayer(SpriteLayer);
    }

    public void SetPlaceOnPool()
    {
        (Owner.LocalPosition, Owner.LocalAngle) = (DeltaPosOnPool, DeltaRotateOnPool);
        this.Scaled(GetScalePercent());
        Owner.Layer = OrigLayer = Layer.BrakkObj;
    }

    /// <summary>Puts the pool's selection effect behind this part.</summary>
    public void SetSelectPS(ParticleLayer effect)
    {
        effect.SetActive(true);
        Owner.Attach(effect).At(-DeltaPosOnPool.X, 0).Scaled(1).Rotated(0);
        effect.ApplyAllChildSortOrder(null, bodySprite.Order - 1);
    }

    /// <summary>Lets a drag on the part's touch item, where it has one, scroll the list around it.</summary>
    public void UpdateParent() => uiitem?.DragsList = true;

    public void RemoveParent() => uiitem?.DragsList = false;

    /// <summary>Turns the part, and gives the whole angle that its record and its home pose now hold.</summary>
    public virtual int Rotate(float zDegree)
    {
        Owner.LocalAngle += zDegree;
        OrigRotate = brakkObjParam.objRotate = (int)Owner.LocalAngle;
        return brakkObjParam.objRotate;
    }

    public ConfigureArea? GetConfigureArea() =>
        UnderPointer(Layer.ConfigureArea).Select(collider => collider.Get<ConfigureArea>()).FirstOrDefault(area => area != null);

    public bool IsMoveToConfigureInfo() => UnderPointer(Layer.ConfigureInfo).Count > 0;

    public virtual void OnBeTouch(Vector3 position)
    {
        touchConfigure = GetConfigureArea();
        hasDrag = false;
        startTouchPos = position;
        TweenScale(PressedScale * GetScalePercent(), 0.1f);
    }

    /// <summary>A drag begins.</summary>
    public virtual void OnDown(Vector3 position)
    {
        if (isPressing)
            return;
        hasDrag = isPressing = true;
        Owner.Layer = Layer.Default;
        massCollider2d?.Enabled = false;
        if (!isConfigure)
            BrakkPoolArea.Instance?.ScrollRelease();
        RotateObjHandler.Instance?.CancleRotateState();
        ConfigureArea.Instance?.HoldBrakkObj(this);
    }

    public virtual void OnMove(Vector3 position)
    {
        if (!isPressing)
        {
            float squeeze = Math.Clamp(1 - MathF.Abs(Owner.Position.X - position.X) / 100, 0.9f, 1);
            this.Scaled(squeeze * GetScalePercent());
            return;
        }

        Owner.Position = position;
        if (Owner.LocalScale != Vector2.One)
            TweenScale(1, 0.3f);
        Owner.Angle = 0;
    }

    public virtual void OnRelease(Vector3 position)
    {
        isPressing = false;
        Owner.Layer = OrigLayer;
        ConfigureArea.Instance?.ReleaseBrakkObj(this);
        if (hasDrag)
            Drop();
        else if (IsTap(position))
            OnClick();

        hasDrag = false;
        touchConfigure = null;
        scaling?.Kill();
        if (isConfigure)
            this.Scaled(1);
        else
            TweenScale(GetUneffectScalePercent(), 0.3f);
    }

    /// <summary>Ends a touch with neither a drop nor a tap.</summary>
    public void CancelTouch()
    {
        if (isPressing)
            RecoverToOrigPos();
        hasDrag = isPressing = false;
        Owner.Layer = OrigLayer;
        scaling?.Kill();
        this.Scaled(GetScalePercent());
    }

    public virtual void OnClick()
    {
        SelectStateOnClick?.Invoke();
        RotateObjHandler.Instance?.ShowRotateObj(this);
    }

    public virtual void DropToConfigureArea(ConfigureArea area) { }

    public virtual void RemoveFormConfigureArea(ConfigureArea? area) { }

    protected bool IsTap(Vector3 releasedAt) => Vector3.DistanceSquared(releasedAt, startTouchPos) < TapReach * TapReach;

    protected void TweenScale(float scale, float seconds)
    {
        scaling?.Kill();
        scaling = this.ScaleTo(scale, seconds);
    }

    // The lobby has no camera, so the pointer's place on the screen is its place in the world.
    private static List<Collider> UnderPointer(int layer) => Physics.AtPoint(Pointer.Position, LayerMask.Of(layer));

    private void Drop()
    {
        if (GetConfigureArea() is { } area)
            DropToConfigureArea(area);
        else if (isConfigure)
            RemoveFormConfigureArea(touchConfigure);
        else
            RecoverToOrigPos();
    }
}
