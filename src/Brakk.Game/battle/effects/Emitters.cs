/*
 * Builds preconfigured particle nodes, which Effect and Trail gather under one root that sets
 * their drawing order. The factories keep no state: each call returns a new node, which the caller
 * may still move or reorder. One-shot pieces set Burst, and their life argument is the longest
 * life of a particle, so such a piece is over after delay + life. Wake, Rising, Crackle and
 * Glitter set Rate instead and keep emitting while they play. Where Growth is set, a picture ends
 * at Scale times Growth, so the swelling pieces divide their size by the same factor first.
 */
namespace Brakk.Game;

/// <summary>The pieces that effects are put together from. Sizes scale the pictures; colours are 0xRRGGBB.</summary>
public static class Emitters
{
    /// <summary>
    /// These must stay constants, because the factories below use several of them as default
    /// parameter values, which C# accepts only if they are known at compile time.
    /// </summary>
    public const uint White = 0xffffff, Gold = 0xffd84d, Ember = 0xff8a2b, Soot = 0x4a4e66, Frost = 0xbfeeff;
    public const uint Volt = 0x7fe3ff, Venom = 0x8fe04a, Rose = 0xff8fc0, Water = 0xdff7ff;

    /// <summary>
    /// The pull on thrown pieces, shared by Debris and Spray so that wreckage and water fall alike.
    /// A piece thrown straight up at 900 stops rising after 900 / 1500 = 0.6 seconds, 270 units up.
    /// </summary>
    private static readonly Vector2 Fall = new(0, -1500);

    /// <summary>The root of a battle effect, which plays and stops all of its parts. Later parts cover earlier ones.</summary>
    public static Particles Effect(params INode[] parts) => new Particles().Holding(parts).Ordered(ArenaOrder.Effects);

    /// <summary>As <see cref="Effect"/>, drawn behind the projectiles.</summary>
    public static Particles Trail(params INode[] parts) => Effect(parts).Ordered(ArenaOrder.Trails);

    /// <summary>One picture that swells to its size and fades.</summary>
    public static Particles Pop(string sprite, float size, float life, uint colour = White, float delay = 0) => new(sprite)
    {
        Burst = 1,
        Delay = delay,
        Life = life,
        Scale = size * 0.45f,
        Growth = 1 / 0.45f,
        Angle = (-25, 25),
        FadeOut = 0.35f,
        Colour = Colour.Hex(colour),
    };

    /// <summary>A column of water that rises from behind the front wave.</summary>
    public static Particles Spout(float size) =>
        new Particles("fx_splash")
        {
            Burst = 1,
            Life = 0.5f,
            Scale = size / 3,
            Growth = 3,
            FadeOut = 0.35f,
        }.Ordered(ArenaOrder.Trails);

    /// <summary>
    /// Takes its full size from the start, so size is not divided in advance as in Pop and
    /// Shockwave. The fade fills 0.9 of the life, which makes it a flash that dies away at once.
    /// Being additive, it brightens what lies behind it; effects list it first, so that smoke and
    /// debris cover it.
    /// </summary>
    public static Particles Flare(float size, float life, uint colour, float delay = 0) => new("fx_glow")
    {
        Burst = 1,
        Delay = delay,
        Life = life,
        Scale = size,
        FadeOut = 0.9f,
        IsAdditive = true,
        Colour = Colour.Hex(colour),
    };

    /// <summary>
    /// The ring starts at a fifth of its size and grows fivefold, so size is what it reaches at the
    /// end: 5 starts at scale 1 and ends at 5. Change both fives together.
    /// </summary>
    public static Particles Shockwave(float size, float life, uint colour = White, float delay = 0) => new("fx_ring")
    {
        Burst = 1,
        Delay = delay,
        Life = life,
        Scale = size / 5,
        Growth = 5,
        FadeOut = 0.8f,
        Colour = Colour.Hex(colour),
    };

    /// <summary>
    /// Sets no direction, unlike Debris and Spray. Drag, not gravity, ends the flight: with a drag
    /// of 3 a spark gets no further than about a third of its speed, some 333 units at 1000, and a
    /// short life cuts that down more. Growth below 1 shrinks it on the way.
    /// </summary>
    public static Particles Sparks(int count, float speed, float life, uint colour = Gold, float delay = 0) => new("fx_spark")
    {
        Burst = count,
        Delay = delay,
        Life = (life * 0.6f, life),
        Speed = (speed * 0.5f, speed),
        Radius = 20,
        Drag = 3,
        Scale = (0.5f, 0.9f),
        Growth = 0.4f,
        FacesTravel = true,
        Colour = Colour.Hex(colour),
    };

    /// <summary>A ball of puffs that spreads, slows and rises a little.</summary>
    public static Particles Billow(string sprite, int count, float size, float life, uint colour = White, float delay = 0) =>
        new(sprite)
        {
            Burst = count,
            Delay = delay,
            Life = (life * 0.65f, life),
            Speed = (size * 120, size * 340),
            Radius = size * 16,
            Drag = 5,
            Gravity = new Vector2(0, 360),
            Scale = (size * 0.4f, size * 0.7f),
            Growth = 1.7f,
            Angle = (-40, 40),
            Spin = (-60, 60),
            FadeOut = 0.45f,
            Colour = Colour.Hex(colour),
        };

    /// <summary>Tumbling pieces that are thrown upward and fall.</summary>
    public static Particles Debris(int count, float speed, float life, params string[] sprites) => new(sprites)
    {
        Burst = count,
        Life = (life * 0.8f, life),
        Direction = (10, 170),
        Speed = (speed * 0.45f, speed),
        Radius = (10, 40),
        Gravity = Fall,
        Scale = (0.7f, 1.2f),
        Angle = (0, 360),
        Spin = (-700, 700),
        FadeOut = 0.2f,
    };

    /// <summary>
    /// The directions span 35 degrees to either side of straight up (90), a narrower fan than that
    /// of Debris, so the water rises as a jet before Fall pulls it back. The drops start along a
    /// flat strip, 60 by 10, like a stretch of surface.
    /// </summary>
    public static Particles Spray(int count, float speed, float life) => new("fx_drop")
    {
        Burst = count,
        Life = (life * 0.6f, life),
        Direction = (55, 125),
        Speed = (speed * 0.45f, speed),
        Area = new Vector2(60, 10),
        Gravity = Fall,
        Scale = (0.4f, 0.85f),
        FacesTravel = true,
        FadeOut = 0.2f,
        Colour = Colour.Hex(Water),
    };

    /// <summary>Pictures that are left along the way of a moving object, and shrink there.</summary>
    public static Particles Wake(string sprite, float rate, float size, float life, uint colour = White) => new(sprite)
    {
        Rate = rate,
        Life = (life * 0.8f, life),
        Speed = (0, 30),
        Scale = (size * 0.8f, size),
        Growth = 0.35f,
        Angle = (0, 360),
        FadeOut = 0.7f,
        StayBehind = true,
        Colour = Colour.Hex(colour),
    };

    /// <summary>Pictures that keep appearing inside a box, and float upward.</summary>
    public static Particles Rising(string sprite, float rate, Vector2 area, float size, uint colour = White) => new(sprite)
    {
        Rate = rate,
        Burst = 2,
        Area = area,
        Life = (0.6f, 1),
        Direction = (75, 105),
        Speed = (70, 160),
        Scale = (size * 0.45f, size * 0.7f),
        Growth = 1.5f,
        Angle = (-15, 15),
        FadeIn = 0.15f,
        Colour = Colour.Hex(colour),
    };

    /// <summary>
    /// Lives of 0.08 to 0.16 at random angles make the arcs flicker instead of hang. With so short
    /// a life, the rate decides how many are seen at once.
    /// </summary>
    public static Particles Crackle(float rate, Vector2 area, float size, uint colour = Volt) => new("fx_arc")
    {
        Rate = rate,
        Area = area,
        Life = (0.08f, 0.16f),
        Scale = (size * 0.6f, size),
        Angle = (0, 360),
        FadeOut = 0.2f,
        Colour = Colour.Hex(colour),
    };

    /// <summary>
    /// The fades take 0.4 and 0.5 of the life, so a twinkle is at full strength for only a tenth of
    /// it and never pops in or out. The arenas use it for the light on their waves.
    /// </summary>
    public static Particles Glitter(float rate, Vector2 area, float size, uint colour = White) => new("fx_twinkle")
    {
        Rate = rate,
        Area = area,
        Life = (0.4f, 0.8f),
        Scale = (size * 0.5f, size),
        FadeIn = 0.4f,
        FadeOut = 0.5f,
        Colour = Colour.Hex(colour),
    };

    /// <summary>A steady, pulsing light.</summary>
    public static Sprite Halo(float size, uint colour, float period = 0.3f) =>
        new Sprite("fx_glow") { IsAdditive = true, Colour = Colour.Hex(colour) }
            .Scaled(size).With(new Sway { Flicker = 0.35f, Period = period });
}
