/*
 * Takes the sea monster through its stages: asleep, woken by StartEndGame, and halted by the first
 * hull it touches. rb2d.IsSimulated doubles as the flag for the reach: StartEndGame sets it, and
 * OnContactEnter ignores contacts without it. OnFirstFrame publishes the instance, clears that
 * flag and links the clips, so StartEndGame must come after it.
 */
namespace Brakk.Game;

/// <summary>The monster that sleeps under the arena. Once woken, its hands close in and sink the first hull they touch.</summary>
public sealed class LeviathanControl : Component, IContactListener
{
    /// <summary>
    /// MonsterTemplates names its clips by these same constants, so Play and the clips stay
    /// matched.
    /// </summary>
    public const string Sleep = "shuijiao", Startle = "jingxia", Awake = "xinglai", Strike = "gongji", Thrash = "gongji2";
    private const float WakeZoom = 0.65f, WakeSeconds = 2, ReachX = 550, ReachDelay = 1, ReachSeconds = 6;

    public required ClipPlayer leftHand, rightHand, body;
    public required Collider leftCollider, rightCollider;
    public required SceneObject leftPS, rightPS;
    public required Body rb2d;

    public static LeviathanControl Instance => Current<LeviathanControl>.Required;

    public void StartEndGame()
    {
        CameraControl.Instance.ZoomCameraView(WakeZoom, WakeSeconds);
        rb2d.IsSimulated = true;
        leftPS.Active = rightPS.Active = true;
        leftCollider.Enabled = rightCollider.Enabled = true;
        body.Play(Startle);
        leftHand.Play(Strike);
        rightHand.Play(Strike);
        // The hands pass each other: the left one, built at x -1200, goes to 550 and the right one
        // from 1200 to -550. The delay of 1 second lets the Strike clip of 0.8 seconds end first.
        leftHand.MoveXTo(ReachX, ReachSeconds).Delay(ReachDelay);
        rightHand.MoveXTo(-ReachX, ReachSeconds).Delay(ReachDelay);
    }

    public void OnContactEnter(Collider other)
    {
        if (!rb2d.IsSimulated || other.AsHull() is not { } hull)
            return;
        // Cleared before the hull is destroyed, so a contact reported meanwhile, or by the other
        // hand, sinks nothing more.
        rb2d.IsSimulated = false;
        Tweens.Kill(leftHand.Owner);
        Tweens.Kill(rightHand.Owner);
        leftCollider.Enabled = rightCollider.Enabled = false;
        hull.DestroyHull();
    }

    protected override void OnFirstFrame()
    {
        Current<LeviathanControl>.Value = this;
        rb2d.IsSimulated = false;
        body.Play(Sleep, loop: true);
        // Startle is played once, and its end leads into the looping Awake clip; the hands go from
        // Strike to Thrash in the same way.
        body.Finished += _ => body.Play(Awake, loop: true);
        leftHand.Finished += _ => leftHand.Play(Thrash, loop: true);
        rightHand.Finished += _ => rightHand.Play(Thrash, loop: true);
    }
}
