namespace Brakk.Engine;

/// <summary>What a track of a <see cref="Clip"/> moves.</summary>
public enum Channel
{
    X,
    Y,
    Angle,
    Turn,
    Scale,
    ScaleX,
    ScaleY,
    Opacity,
}

/// <summary>Key frames for a tree of objects, played by a <see cref="ClipPlayer"/>.</summary>
public sealed class Clip(string name, float duration)
{
    private readonly List<Track> tracks = [];

    public string Name { get; } = name;

    public float Duration { get; } = duration;

    /// <summary>The curve between one key and the next.</summary>
    public Ease Ease { get; init; } = Ease.InOutSine;

    internal List<Track> Tracks => tracks;

    /// <summary>Adds a track for the object at <paramref name="path"/> below the player ("" is the player's own).</summary>
    public Clip Keys(string path, Channel channel, params (float Time, float Value)[] keys)
    {
        tracks.Add(new Track(path, channel, keys));
        return this;
    }

    internal sealed record Track(string Path, Channel Channel, (float Time, float Value)[] Keys)
    {
        public void Apply(SceneObject target, float time, Ease ease)
        {
            float value = ValueAt(time, ease);
            switch (Channel)
            {
                case Channel.X: target.X = value; break;
                case Channel.Y: target.Y = value; break;
                case Channel.Angle: target.LocalAngle = value; break;
                case Channel.Turn: target.Turn = value; break;
                case Channel.Scale: target.LocalScale = new Vector2(value); break;
                case Channel.ScaleX: target.LocalScale = target.LocalScale with { X = value }; break;
                case Channel.ScaleY: target.LocalScale = target.LocalScale with { Y = value }; break;
                case Channel.Opacity: target.Opacity = value; break;
            }
        }

        private float ValueAt(float time, Ease ease)
        {
            for (int i = 1; i < Keys.Length; i++)
            {
                (float start, float from) = Keys[i - 1];
                if (time < Keys[i].Time)
                    return float.Lerp(from, Keys[i].Value, ease.At((time - start) / (Keys[i].Time - start)));
            }

            return Keys[^1].Value;
        }
    }
}
