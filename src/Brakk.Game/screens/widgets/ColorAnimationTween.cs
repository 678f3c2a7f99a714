namespace Brakk.Game;

/// <summary>Fades the sprite on its object from one colour to another.</summary>
public sealed class ColorAnimationTween : Component
{
    /// <summary>Plays whenever the object is enabled.</summary>
    public bool autoPlay;

    public Colour begin = Colour.White;
    public Colour end = Colour.White;
    public float useTime = 1;
    public float delayTime;

    private string TweenId => nameof(TweenAnimation) + InstanceId;

    public void Play()
    {
        Sprite sprite = Owner.Require<Sprite>();
        sprite.Colour = begin;
        this.TweenColour(begin, end, useTime, colour => sprite.Colour = colour).Delay(delayTime).Replacing(TweenId);
    }

    /// <summary>Kills the tweens of the object's pose. The fade itself ends only when the object is disabled.</summary>
    public void Stop() => Tweens.Kill(Owner);

    protected override void OnEnable()
    {
        if (autoPlay)
            Play();
    }

    protected override void OnDisable() => Tweens.Kill(TweenId);
}
