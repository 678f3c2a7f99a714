namespace Brakk.Game;

/// <summary>The workshop's input: picks the part under the finger and drives its touch cycle.</summary>
public sealed class PlayerHandle : Component
{
    /// <summary>The tag of a collider that keeps touches from the parts behind it.</summary>
    public const string MaskTag = "BrakkObjMask";

    private const float DragDistance = 100;
    private const int CannonSubType = 1;
    private const float TugShare = 0.25f, GlideSeconds = 0.22f;

    /// <summary>The tutorial's mounting step is running.</summary>
    public bool isGuiding;

    private BrakkObj? touchBrakkobj;
    private Vector3 startTouchPos;
    private bool hasMoved;

    public static PlayerHandle? Instance => Current<PlayerHandle>.Value;

    /// <summary>True from a picked part's first move until the touch ends.</summary>
    public static bool isTouching => Instance is { hasMoved: true };

    // The pointer keeps its last position when the finger is gone.
    private static Vector3 TouchPos => new(Pointer.Position, 0);

    /// <summary>Gives up the touch in progress: a held part goes back, and nothing is mounted or selected.</summary>
    public void CancelTouch()
    {
        if (touchBrakkobj is { IsAlive: true } part)
        {
            if (part.isPressing)
                ConfigureArea.Instance?.ReleaseBrakkObj(part);
            part.CancelTouch();
            part.bodySprite.At(0, 0);
        }
        (touchBrakkobj, hasMoved) = (null, false);
    }

    protected override void OnCreate() => Current<PlayerHandle>.Value = this;

    protected override void OnDisable() => CancelTouch();

    protected override void OnFrame()
    {
        if (IsCanTouch())
            MobileInput();
    }

    private static BrakkObj? PartOf(Collider collider) =>
        collider.Get<BrakkObj>() ?? collider.Owner.Parent?.Get<BrakkObjItem>()?.brakkObj;

    private static bool IsHeldBackByGuide(BrakkObj part) =>
        part.isConfigure
        || (BrakkIDTool.GetBrakkSubType(part.id) == CannonSubType && ConfigureArea.Instance?.guideConfigureCount == 0);

    private bool IsCanTouch() => isGuiding || Pointer.Mask.Contains(Layer.UI);

    private void MobileInput()
    {
        switch (Pointer.Phase)
        {
            case TouchPhase.Began:
                StartTouch();
                break;
            case TouchPhase.Moved:
                MoveTouch();
                break;
            case TouchPhase.Ended or TouchPhase.None:
                EndTouch();
                break;
        }
    }

    private void StartTouch()
    {
        CancelTouch();
        startTouchPos = TouchPos;
        RotateObjHandler? handle = RotateObjHandler.Instance is { isRotateState: true } open ? open : null;
        // The handle may hang over another part, which turning it must not pull off the ship.
        if (handle != null && RotateObjHandler.IsAt(Pointer.Position))
            return;
        if (!TryPick(handle, out BrakkObj? part) || (part != null && Tweens.IsRunning(BrakkPoolArea.AutoScrollId)))
            return;

        touchBrakkobj = part;
        if (part != null)
        {
            Tweens.Complete(part.bodySprite);
            part.OnBeTouch(startTouchPos);
        }
        // The handle's own weapon closes it by its tap or its drag; closed now, the tap would open it again.
        if (part == null || part != handle?.curBrakkObj)
            handle?.CancleRotateState();
    }

    /// <returns>False when the tutorial forbids the touch.</returns>
    private bool TryPick(RotateObjHandler? openHandle, out BrakkObj? picked)
    {
        picked = null;
        foreach (Collider collider in Physics.AtPoint(Pointer.Position, LayerMask.Of(Layer.BrakkObj)))
        {
            if (collider.Tag == MaskTag)
            {
                picked = null;
                break;
            }
            if (PartOf(collider) is not { } candidate || !candidate.Owner.IsInside(Owner))
                continue;
            if (isGuiding && IsHeldBackByGuide(candidate))
                return false;
            if (candidate is BrakkComponent { isConfigure: true })
            {
                picked = candidate;
                break;
            }
            if (openHandle == null || !candidate.isConfigure)
                picked ??= candidate;
        }
        return true;
    }

    private void MoveTouch()
    {
        if (touchBrakkobj is not { IsAlive: true } part)
            return;

        hasMoved = true;
        // A sideways pull on a pooled part scrolls its row, so only the way up counts.
        Vector3 pull = TouchPos - startTouchPos;
        if (!part.isConfigure)
            pull = new Vector3(0, Math.Max(0, pull.Y), 0);
        if (pull.LengthSquared() > DragDistance * DragDistance)
            part.OnDown(TouchPos);
        part.OnMove(TouchPos);

        // Until it comes loose, the picture leans after the finger.
        bool leans = !part.isPressing && part is not BrakkHull { isConfigure: true };
        part.bodySprite.Owner.Position = part.Owner.Position + (leans ? pull * TugShare : Vector3.Zero);
        if (part.isPressing)
            ConfigureArea.Instance?.AimBrakkObj(part);
    }

    private void EndTouch()
    {
        BrakkObj? part = touchBrakkobj;
        (touchBrakkobj, hasMoved) = (null, false);
        if (part is not { IsAlive: true })
            return;

        // The part is in its place at once; only its picture takes a moment to get there.
        Sprite picture = part.bodySprite;
        Vector3 letGoAt = picture.Owner.Position;
        part.OnRelease(TouchPos);
        picture.Owner.Position = letGoAt;
        picture.MoveTo(Vector3.Zero, GlideSeconds).Ease(part.isConfigure ? Ease.OutBack : Ease.OutQuad).Replacing(picture);
    }
}
