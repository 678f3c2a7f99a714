namespace Brakk.Game;

/// <summary>The edges of the arena: a buoy on either side, and the navy that closes in when a fight drags on.</summary>
public sealed class LimitArea : Component
{
    public required BrakkNavy leftNavy, rightNavy;
    public required BrakkWarn leftWarn, rightWarn;

    public static LimitArea Instance => Current<LimitArea>.Required;

    public void Reset()
    {
        leftNavy.Reset();
        rightNavy.Reset();
        leftWarn.Reset();
        rightWarn.Reset();
    }

    public void StartMoveToKill()
    {
        leftWarn.Exprode();
        rightWarn.Exprode();
        leftNavy.StartMove();
        rightNavy.StartMove();
    }

    public void StopMove()
    {
        leftNavy.StopMove();
        rightNavy.StopMove();
    }

    protected override void OnCreate() => Current<LimitArea>.Value = this;
}
