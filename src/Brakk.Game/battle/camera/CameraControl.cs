namespace Brakk.Game;

/// <summary>
/// The battle camera's rig. It follows the middle between the ships with the sea at the bottom of the picture; the camera
/// inside it only shakes. While it follows, it never comes so close that a ship would leave the picture: a ram can throw
/// the ships further apart than its close view shows.
/// </summary>
public sealed class CameraControl : Component
{
    private const string ZoomId = "ZoomCameraView", MoveId = "MoveCamera";
    private const string ShakeId = "ShakeCamera", RigShakeId = "ShakeCameraControl";
    /// <summary>The zoom when ships ram each other; no fight comes closer.</summary>
    public const float RamZoom = 1;

    /// <summary>The zoom when the navy comes; no fight sees further.</summary>
    public const float NavyZoom = 0.5f;

    private const float StartZoom = 0.7f, CloseZoom = 0.8f, CloseInSeconds = 2, CloseDistance = 1000;
    private const float NavyHeight = 300, NavySeconds = 0.5f;
    private const float HeightPerZoom = 330;
    private static readonly Vector3 CameraHome = new(0, 0, -722);

    /// <summary>
    /// How far a ship and its parts reach out from its middle: the widest hull, with a spinning anchor swung out behind
    /// it, comes to 300 units; the rest is room between it and the picture's edge.
    /// </summary>
    private const float ShipReach = 340;

    public required Camera m_camera;
    public required SceneObject playerShip, enemyShip;
    public bool notUpdate, isStartNavyCamera;

    /// <summary>The close-in zoom has happened; it does so once in a battle, however many fights that has.</summary>
    public bool nearCamera;

    public Vector3 disPos;

    private float aimedZoom = StartZoom;

    /// <summary>The zoom that the tweens set; the camera takes it unless the ships would not fit.</summary>
    private float zoom = StartZoom;

    public static CameraControl Instance => Current<CameraControl>.Required;

    public SceneObject camera_Trans => m_camera.Owner;

    /// <summary>
    /// The view that the camera is settling into, once its zoom has eased out: its middle, and how many world units one
    /// unit of the screen spans there.
    /// </summary>
    public (Vector2 Middle, float Scale) SettledView =>
        (new Vector2(Owner.X, isStartNavyCamera ? NavyHeight : HeightAt(aimedZoom)), 1 / aimedZoom);

    public void GameStart()
    {
        foreach (string id in (string[])[ZoomId, MoveId, ShakeId, RigShakeId])
            Tweens.Kill(id);
        Owner.Position = Vector3.Zero;
        camera_Trans.LocalPosition = CameraHome;
        m_camera.Zoom = zoom = aimedZoom = StartZoom;
        notUpdate = isStartNavyCamera = false;
    }

    public void CameraStopUpdate() => notUpdate = true;

    /// <summary>The last fight is over. The camera stays as it is.</summary>
    public void GameEnd() { }

    public void StartNavyCamera()
    {
        notUpdate = isStartNavyCamera = true;
        Zoom(NavyZoom, NavySeconds);
        this.MoveYTo(NavyHeight, NavySeconds).Replacing(MoveId);
    }

    /// <summary>Ignored once the navy has been called.</summary>
    public void ZoomCameraView(float zoom, float time)
    {
        if (isStartNavyCamera)
            return;
        Zoom(zoom, time);
        if (GameControl.Instance is { isGameEnd: true })
            this.MoveYTo(HeightAt(zoom), time).Replacing(MoveId);
    }

    public void ShakeCamera(float time, float strength)
    {
        // A shake swings around where it begins, and the one it replaces may have left the camera off centre.
        camera_Trans.LocalPosition = CameraHome;
        camera_Trans.ShakePosition(strength, time).Replacing(ShakeId);
    }

    public void ShakeCameraControl(float time, float strength) => this.ShakePosition(strength, time).Replacing(RigShakeId);

    protected override void OnCreate() => Current<CameraControl>.Value = this;

    protected override void OnLateFrame()
    {
        if (notUpdate || isStartNavyCamera)
            return;
        float left = DrawnX(playerShip), right = DrawnX(enemyShip);
        m_camera.Zoom = Math.Min(zoom, Screen.Width / 2 / (Math.Abs(right - left) / 2 + ShipReach));
        Owner.Position = disPos = new Vector3((left + right) * 0.5f, HeightAt(m_camera.Zoom), 0);
        if (nearCamera || Math.Abs(left - right) > CloseDistance)
            return;
        nearCamera = true;
        ZoomCameraView(CloseZoom, CloseInSeconds);
    }

    private static float DrawnX(SceneObject ship) =>
        ship.Get<Body>() is { IsSimulated: true } body ? body.DrawnPosition.X : ship.Position.X;

    private static float HeightAt(float zoom) => (1 - zoom) * HeightPerZoom;

    /// <remarks>Outside the following, nothing narrows the zoom, so the camera takes it at once.</remarks>
    private void Zoom(float goal, float time)
    {
        aimedZoom = goal;
        this.TweenFloat(zoom, goal, time, value => m_camera.Zoom = zoom = value).Replacing(ZoomId);
    }
}
