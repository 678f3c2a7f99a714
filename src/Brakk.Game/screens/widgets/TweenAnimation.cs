namespace Brakk.Game;

/// <summary>Moves, rotates or scales its object between two values.</summary>
public sealed class TweenAnimation : Component
{
    /// <summary>Plays whenever the object is enabled.</summary>
    public bool autoPlay;

    public TweenType tweenType;
    public Vector3 begin;

    /// <summary>For a rotation, the degrees to add to <see cref="begin"/>: z turns the object and y flips it.</summary>
    public Vector3 end;

    public float useTime = 1;
    public float delayTime;
    public LoopType looptype = LoopType.Restart;
    public int loopTimes = 1;
    public Ease easeType = Ease.Linear;

    public enum TweenType
    {
        Move = 0,
        Rotate = 1,
        Scale = 2,
    }

    private string TweenId => nameof(TweenAnimation) + InstanceId;

    public void Play()
    {
        Tweens.Kill(TweenId);
        switch (tweenType)
        {
            case TweenType.Move:
                Owner.LocalPosition = begin;
                Configure(this.MoveTo(end, useTime));
                break;
            case TweenType.Rotate:
                (Owner.Turn, Owner.LocalAngle) = (begin.Y, begin.Z);
                Configure(this.RotateBy(end.Z, useTime));
                Configure(this.TurnTo(begin.Y + end.Y, useTime));
                break;
            case TweenType.Scale:
                Owner.LocalScale = begin.AsVector2();
                Configure(this.ScaleTo(end.AsVector2(), useTime));
                break;
        }
    }

    /// <summary>Kills every tween of the object's pose, whoever started it.</summary>
    public void Stop() => Tweens.Kill(Owner);

    protected override void OnEnable()
    {
        if (autoPlay)
            Play();
    }

    protected override void OnDisable() => Tweens.Kill(TweenId);

    private void Configure(Tween tween) => tween.Delay(delayTime).Loops(loopTimes, looptype).Ease(easeType).Id(TweenId);
}
