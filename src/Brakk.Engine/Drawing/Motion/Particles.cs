using System.Runtime.InteropServices;

namespace Brakk.Engine;

/// <summary>
/// Throws small sprites. It plays whenever it is enabled; an effect is a tree of these, and <see cref="Play"/> and
/// <see cref="Stop"/> reach those below too. In a world that nobody watches it does nothing.
/// </summary>
/// <param name="sprites">Each particle shows one of these pictures.</param>
public sealed class Particles(params string[] sprites) : Graphic
{
    private readonly Picture[] pictures = [.. sprites.Select(ArtLibrary.Look).OfType<Picture>()];
    private readonly List<Particle> flying = [];
    private float clock, owed;
    private bool isEmitting, hasBurst;
    private Vector2 lastOrigin;

    /// <summary>How many are thrown at the start, and at each new round of a loop.</summary>
    public int Burst { get; init; }

    /// <summary>How many are thrown per second.</summary>
    public float Rate { get; init; }

    public float Delay { get; init; }

    /// <summary>For how long it throws at its <see cref="Rate"/>; without end unless set.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Starts again after its <see cref="Duration"/>.</summary>
    public bool Loops { get; init; }

    /// <summary>Starts as if it had been playing for this long already, as rain should.</summary>
    public float HeadStart { get; init; }

    /// <summary>The box around the origin in which they appear.</summary>
    public Vector2 Area { get; init; }

    /// <summary>How far along their direction they appear.</summary>
    public Interval Radius { get; init; }

    public Interval Life { get; init; } = 1;

    /// <summary>In degrees; 90 is up.</summary>
    public Interval Direction { get; init; } = (0, 360);

    public Interval Speed { get; init; }

    public Vector2 Gravity { get; init; }

    /// <summary>The share of their speed that they lose per second.</summary>
    public float Drag { get; init; }

    public Interval Scale { get; init; } = 1;

    /// <summary>What their scale has been multiplied by at the end of their life; most of it comes early.</summary>
    public float Growth { get; init; } = 1;

    public Interval Angle { get; init; }

    /// <summary>Degrees per second.</summary>
    public Interval Spin { get; init; }

    /// <summary>Their +x points where they fly.</summary>
    public bool FacesTravel { get; init; }

    /// <summary>What <see cref="Graphic.Colour"/> has turned into at the end of their life.</summary>
    public Colour? EndColour { get; init; }

    /// <summary>The share of their life over which they appear.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of their life over which they vanish.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public bool IsAdditive { get; init; }

    /// <summary>They stay in the world where they were thrown, as a trail does, in place of moving with the object.</summary>
    public bool StayBehind { get; init; }

    public int Count => flying.Count;

    /// <summary>Where those in flight are now, in the world.</summary>
    internal IEnumerable<Vector2> Positions =>
        flying.Select(particle => StayBehind ? particle.Position : Owner.ToWorld(particle.Position));

    public override Rect Bounds => Rect.Around(Vector2.Zero, Area);

    /// <summary>Starts this emitter and those below it afresh.</summary>
    public void Play() => ForEachEmitter(Owner, static emitter => emitter.Restart());

    /// <summary>Ends the throwing here and below; what is flying lives out its time.</summary>
    public void Stop() => ForEachEmitter(Owner, static emitter => emitter.isEmitting = false);

    internal override void Foresee(Queue<(Picture Picture, float Magnification, bool Grey)> expected, in DrawState state)
    {
        foreach (Picture picture in pictures)
            expected.Enqueue((picture, AtlasMagnification(state), IsGrey));
    }

    internal override void Draw(DrawList list, in DrawState state)
    {
        Matrix3x2 space = StayBehind ? state.View : state.Matrix;
        float atlasMagnification = AtlasMagnification(state);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(flying))
        {
            float age = particle.Age / particle.Life;
            float scale = particle.Scale * float.Lerp(1, Growth, Ease.OutQuad.At(age));
            float angle = particle.Angle + (FacesTravel ? Degrees.Of(particle.Velocity) : 0);
            Vector2 axis = Degrees.Direction(angle) * scale;
            Matrix3x2 matrix = new Matrix3x2(axis.X, axis.Y, -axis.Y, axis.X, particle.Position.X, particle.Position.Y) * space;
            if (!particle.Picture.Bounds.Transformed(matrix).Overlaps(state.Clip))
                continue;
            float fade = Math.Min(FadeIn > 0 ? age / FadeIn : 1, FadeOut > 0 ? (1 - age) / FadeOut : 1);
            Colour colour = Colour.Lerp(Colour, EndColour ?? Colour, age).Faded(Math.Min(fade, 1) * state.Opacity);
            AtlasRegion region = list.Atlas.Of(particle.Picture, atlasMagnification, IsGrey);
            list.Add(matrix, particle.Picture.Bounds, region, DrawList.Pack(colour, IsAdditive));
        }
    }

    protected override void OnEnable() => Restart();

    // All of an emitter's particles share the size at which their pictures are drawn: that of the largest, grown most of the way.
    private float AtlasMagnification(in DrawState state) =>
        Math.Min(DrawState.MagnificationOf(StayBehind ? state.View : state.Matrix) * Math.Max(1, Growth * 0.75f) * Scale.Max, 2);

    protected override void OnLateFrame()
    {
        if (!Owner.World.Outside.IsWatched || pictures.Length == 0)
            return;
        if (clock == 0)
        {
            lastOrigin = Owner.Position.AsVector2();
            for (float played = 0; played < HeadStart; played += World.LongestFrame)
                Advance(World.LongestFrame);
        }

        Advance(Owner.World.Delta);
    }

    private static void ForEachEmitter(SceneObject node, Action<Particles> action)
    {
        foreach (Component component in node.ComponentList)
        {
            if (component is Particles emitter)
                action(emitter);
        }

        foreach (SceneObject child in node.ChildList)
            ForEachEmitter(child, action);
    }

    private void Restart()
    {
        flying.Clear();
        (clock, owed, isEmitting, hasBurst) = (0, 0, true, false);
    }

    private void Advance(float seconds)
    {
        Span<Particle> all = CollectionsMarshal.AsSpan(flying);
        int kept = 0;
        foreach (ref Particle particle in all)
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * Math.Max(0, 1 - Drag * seconds);
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
            if (particle.Age < particle.Life)
                all[kept++] = particle;
        }

        flying.RemoveRange(kept, flying.Count - kept);
        clock += seconds;
        if (isEmitting && clock >= Delay)
            Emit(seconds);
        lastOrigin = Owner.Position.AsVector2();
    }

    private void Emit(float seconds)
    {
        owed += Rate * seconds + (hasBurst ? 0 : Burst);
        hasBurst = true;
        int count = (int)owed;
        owed -= count;
        for (int i = 0; i < count; i++)
            flying.Add(Throw((float)i / count));
        if (clock - Delay < Duration)
            return;
        (isEmitting, hasBurst) = (Loops, false);
        clock -= Loops ? Duration : 0;
    }

    /// <param name="lateness">Spreads a trail's particles back along the way that the object came in this frame.</param>
    private Particle Throw(float lateness)
    {
        Rng rng = Rng.Effects;
        Vector2 direction = Degrees.Direction(Direction.Draw(rng));
        var particle = new Particle
        {
            Picture = rng.Pick(pictures),
            Position = Area * new Vector2(rng.Value - 0.5f, rng.Value - 0.5f) + direction * Radius.Draw(rng),
            Velocity = direction * Speed.Draw(rng),
            Life = Life.Draw(rng),
            Scale = Scale.Draw(rng),
            Angle = Angle.Draw(rng),
            Spin = Spin.Draw(rng),
        };
        if (StayBehind)
        {
            particle.Position = Owner.ToWorld(particle.Position) + (lastOrigin - Owner.Position.AsVector2()) * lateness;
            particle.Velocity = Vector2.TransformNormal(particle.Velocity, Owner.Matrix);
            particle.Scale *= DrawState.MagnificationOf(Owner.Matrix);
        }

        return particle;
    }

    private struct Particle
    {
        public Picture Picture;
        public Vector2 Position, Velocity;
        public float Age, Life, Scale, Angle, Spin;
    }
}
