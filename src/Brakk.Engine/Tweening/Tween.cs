namespace Brakk.Engine;

/// <summary>
/// A change over time. It plays from the moment it is made, on inactive objects too, and ends with the object that owns it.
/// <see cref="TweenMoves"/> makes tweens; <see cref="Tweens"/> finds them again.
/// </summary>
public abstract class Tween
{
    /// <summary>The number of rounds of a tween that never ends.</summary>
    public const int Forever = -1;

    private Action? started, updated, completed;
    private float delay;
    private double elapsed;
    private int rounds = 1, round;
    private bool hasBegun;

    private protected Tween(SceneObject owner, object? target, float duration)
    {
        (Owner, Target, Duration) = (owner, target, duration);
        owner.World.Tweens.Add(this);
    }

    /// <summary>Neither finished nor killed.</summary>
    public bool IsAlive => !IsOver && Owner.IsAlive;

    public bool IsPaused { get; set; }

    internal SceneObject Owner { get; }

    internal object? Target { get; }

    internal object? Key { get; private set; }

    internal bool IsOver { get; private set; }

    /// <summary>A sequence plays this tween, so the world does not.</summary>
    internal bool IsNested { get; set; }

    /// <summary>Plays for ever: scenery that keeps moving, not the effect of something done.</summary>
    internal bool IsEndless => rounds == Forever;

    /// <summary>The delay and all rounds.</summary>
    internal float Length => delay + Duration * Math.Max(rounds, 1);

    private protected float Duration { get; set; }

    private protected Ease Curve { get; set; } = Engine.Ease.OutQuad;

    private protected LoopType LoopType { get; private set; }

    /// <summary>The curve; out-quadratic unless set.</summary>
    public Tween Ease(Ease ease)
    {
        Curve = ease;
        return this;
    }

    /// <summary>Waits first. The start value is read, and <see cref="OnStart"/> called, after the wait.</summary>
    public Tween Delay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public Tween Loops(int count, LoopType type = LoopType.Restart)
    {
        (rounds, LoopType) = (count == 0 ? 1 : count, type);
        return this;
    }

    /// <summary>Names the tween, by a text or a number, for <see cref="Tweens"/>. Many tweens may share an id.</summary>
    public Tween Id(object id)
    {
        Key = id;
        return this;
    }

    /// <summary>Kills the tweens with that id and takes it for this one.</summary>
    public Tween Replacing(object id)
    {
        // The id may be this tween's own target.
        bool wasOver = IsOver;
        Tweens.Kill(id);
        IsOver = wasOver;
        return Id(id);
    }

    public Tween OnStart(Action action)
    {
        started += action;
        return this;
    }

    public Tween OnUpdate(Action action)
    {
        updated += action;
        return this;
    }

    public Tween OnComplete(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is, with no callback.</summary>
    public void Kill() => IsOver = true;

    /// <summary>Jumps to the end and calls <see cref="OnComplete"/>. An endless tween is left alone.</summary>
    public void Complete()
    {
        if (IsAlive && rounds != Forever)
            Advance(Length);
    }

    internal void Advance(float seconds)
    {
        try
        {
            Seek(elapsed + seconds);
        }
        catch (Exception exception)
        {
            IsOver = true;
            Log.Error(exception);
        }
    }

    /// <summary>Shows the moment <paramref name="time"/>, counted from before the delay.</summary>
    internal void Seek(double time)
    {
        bool wasAtEnd = hasBegun && IsAtEnd(elapsed);
        elapsed = time;
        if (IsOver || (!hasBegun && time + CallQueue.Rounding < delay) || (wasAtEnd && IsAtEnd(time)))
            return;
        if (!hasBegun)
        {
            hasBegun = true;
            started?.Invoke();
            Begin();
        }

        bool atEnd = IsAtEnd(time);
        double progress = atEnd || Duration <= 0 ? Math.Max(rounds, 1) : Math.Max(0, time - delay) / Duration;
        int newRound = atEnd ? rounds - 1 : (int)progress;
        if (newRound > round)
            TurnRound(ShareOf(1, round));
        round = newRound;
        Show(ShareOf((float)(progress - round), round), LoopType == LoopType.Incremental ? round : 0);
        updated?.Invoke();
        if (atEnd && !IsOver)
        {
            IsOver = !IsNested;
            completed?.Invoke();
        }
    }

    /// <summary>Reads the start values.</summary>
    private protected virtual void Begin() { }

    /// <summary>A round has just ended at <paramref name="share"/>.</summary>
    private protected virtual void TurnRound(float share) { }

    /// <summary>Applies the share (0 to 1, not yet eased) of a round, after some whole rounds that add up.</summary>
    private protected abstract void Show(float share, int addedRounds);

    private bool IsAtEnd(double time) => rounds != Forever && time + CallQueue.Rounding >= Length;

    private float ShareOf(float share, int inRound) => LoopType == LoopType.Yoyo && inRound % 2 == 1 ? 1 - share : share;
}
