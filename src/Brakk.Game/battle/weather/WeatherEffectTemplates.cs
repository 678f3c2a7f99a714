/*
 * Describes the effects of each weather as particles and sprites under template paths. Rain, heat,
 * snow, ashfall and gale go through Weather, which gives them one sorting order; Falling supplies
 * the drifting pieces of snow and ash, and Veil the tints of the heat. The kelp is a plain group
 * whose strands vary by index, so it looks the same each time. The three lightning effects belong
 * to a single ship: ShipWeather keeps the cloud running and replays the bolt and the hit together.
 */
using static Brakk.Game.Emitters;

namespace Brakk.Game;

/// <summary>What each weather adds to the arena. They cover all the sea that a fight can drift over.</summary>
public static class WeatherEffectTemplates
{
    private const float Width = 5200;
    /// <summary>
    /// The area over which rain, gale and falling pieces appear. Splashes and heat shimmer share
    /// its width but use a low strip of their own.
    /// </summary>
    private static readonly Vector2 Air = new(Width, 1500);

    /// <summary>
    /// Directions are in degrees with 90 upwards, so 254 is a steep fall that leans to the left. At
    /// 2200 a second and a life of 0.45 seconds some 990 streaks are alive at once, which makes
    /// Rate and Life the values to watch for cost. The head start is longer than a life, so the
    /// rain begins at full density.
    /// </summary>
    [Template("PS/FX_xiayu")]
    public static INode Rain() => Weather(
        new Particles("fx_streak")
        {
            Rate = 2200,
            HeadStart = 0.5f,
            Area = Air,
            Life = 0.45f,
            Direction = 254,
            Speed = (1300, 1700),
            Scale = (0.6f, 1.1f),
            FacesTravel = true,
            FadeIn = 0.15f,
            FadeOut = 0.15f,
            Colour = Colour.Hex(0xd5e8ff, 0.6f),
        }.At(0, 480),
        new Particles("fx_splash")
        {
            Rate = 110,
            Area = new Vector2(Width, 100),
            Life = 0.25f,
            Scale = (0.05f, 0.08f),
            Growth = 2,
            Colour = Colour.Hex(White, 0.6f),
        }.At(0, -335));

    /// <summary>One unit wide and high; the arena scales it to 600 by 200.</summary>
    [Template("PS/FX_gaowen")]
    public static INode Heat() => Weather(Group("Haze",
        Veil(0xffb040, 0.6f, 400).At(0, Seascape.Horizon + 200),
        Veil(0xffb040, 0.55f, 120).At(0, Seascape.Horizon - 60).Rotated(180),
        new Sprite("fx_rays") { Colour = Colour.Hex(0xffe9a0, 0.7f) }.At(-360, 440).Scaled(2.2f).With(new Sway { Spin = 5 }),
        new Particles("fx_shimmer")
        {
            Rate = 60,
            HeadStart = 2,
            Area = new Vector2(Width, 320),
            Life = (1.4f, 2.2f),
            Direction = 90,
            Speed = (50, 90),
            Scale = (0.6f, 1.2f),
            FadeIn = 0.4f,
            FadeOut = 0.5f,
            Colour = Colour.Hex(0xfff0c8, 0.5f),
        }.At(0, -140)).Scaled(1f / 600, 1f / 200));

    /// <summary>
    /// Two layers give depth: many small dots and fewer large flakes. With lives of 3 to 4 seconds
    /// that is about 910 dots and 210 flakes at once.
    /// </summary>
    [Template("PS/FX_XueHua")]
    public static INode Snow() => Weather(
        Falling(260, (0.2f, 0.4f), White, "fx_dot"),
        Falling(60, (0.5f, 0.95f), White, "fx_snowflake"));

    /// <summary>
    /// The veil is turned by 180 degrees, so its strong edge lies on top and the sky darkens
    /// downwards from there. It reaches from y -70 to 1070 and is sorted behind the ships, while
    /// the ash falls in the weather's own order.
    /// </summary>
    [Template("PS/FX_WuMai")]
    public static INode Ashfall() => Weather(
        new Sprite("fx_veil") { Size = new Vector2(Width, 1140), Colour = Colour.Hex(0x3a2228, 0.95f) }.At(0, 500).Rotated(180)
            .Ordered(ArenaOrder.BehindShips),
        Falling(220, (0.4f, 0.85f), 0x9a9098, "fx_flake"),
        Falling(80, (0.2f, 0.36f), Ember, "fx_dot"),
        Falling(6, (0.5f, 0.9f), White, "fx_cinder"));

    /// <summary>
    /// Both emitters are shifted to the left because their pieces travel to the right: a leaf
    /// covers 1000 to 1700 units in its 2 seconds.
    /// </summary>
    [Template("PS/FX_GuaFong")]
    public static INode Gale() => Weather(
        new Particles("fx_gust")
        {
            Rate = 60,
            HeadStart = 1.2f,
            Area = Air,
            Life = (0.8f, 1.2f),
            Direction = (-3, 3),
            Speed = (600, 900),
            Scale = (0.8f, 1.5f),
            FadeIn = 0.3f,
            Colour = Colour.Hex(White, 0.9f),
        }.At(-300, 420),
        new Particles("fx_leaf")
        {
            Rate = 50,
            HeadStart = 2,
            Area = Air,
            Life = 2,
            Direction = (-14, 8),
            Speed = (500, 850),
            Scale = (0.8f, 1.3f),
            Spin = (-500, 500),
            FadeIn = 0.1f,
            FadeOut = 0.1f,
        }.At(-500, 420));

    /// <summary>A bed of kelp rooted below the lower edge of the view.</summary>
    [Template("PS/haicao")]
    public static INode Kelp() => Group("Kelp", Enumerable.Range(-22, 45).Select(i =>
            new Sprite(i % 3 == 0 ? "kelp_tall" : "kelp_short")
                .At(i * 130 + i * i % 7 * 12, -100).Scaled(i % 2 == 0 ? 1 : -1, 1 + i * i % 5 * 0.06f)
                .With(new Sway { Tilt = 11, Period = 2.8f, Phase = 3 + i * 0.11f })))
        .Ordered(ArenaOrder.FrontWaves + 1);

    /// <summary>
    /// Sways and crackles without a strike, as the standing sign of the hazard. ShipWeather hangs
    /// it 300 above the ship's follower.
    /// </summary>
    [Template("PS/FX_LeiDian01")]
    public static INode ThunderCloud() => Effect(
        new Sprite("storm_cloud").At(0, 50).Scaled(0.85f).With(new Sway { Move = new Vector2(14, 6), Period = 3 }),
        Crackle(3, new Vector2(190, 30), 0.6f, 0xffe866).At(0, 20));

    /// <summary>
    /// ShipWeather hangs this at 320, so the bolt's -320 brings it down to the ship's own origin;
    /// change the two together. One bolt comes at once and more follow at 9 a second for 0.25
    /// seconds. Each lives 0.14 seconds, a little longer than the gap of 0.11, so they overlap and
    /// flicker.
    /// </summary>
    [Template("PS/FX_LeiDian02")]
    public static INode Lightning() => Effect(
        Flare(9, 0.25f, 0x6078b0).At(0, -150).Ordered(ArenaOrder.BehindShips),
        new Particles("fx_bolt")
        {
            Burst = 1,
            Rate = 9,
            Duration = 0.25f,
            Life = 0.14f,
            Scale = 0.82f,
            Angle = (-7, 7),
            FadeOut = 0.1f,
        }.At(0, -320));

    /// <summary>
    /// Needs no offset, since ShipWeather places it at height 0, the point where the bolt of the
    /// effect above ends up.
    /// </summary>
    [Template("PS/FX_LeiDian03")]
    public static INode LightningHit() => Effect(
        Shockwave(2, 0.35f, 0xffe866), Sparks(16, 1100, 0.45f), Billow("fx_smoke", 5, 0.9f, 0.7f, Soot),
        Pop("fx_flash", 1.1f, 0.14f, 0xfff3a0));

    /// <summary>
    /// The order is set once on the whole effect. A part that belongs behind the ships, such as a
    /// veil, sets its own.
    /// </summary>
    private static Particles Weather(params INode[] parts) =>
        Effect(parts).Ordered(ArenaOrder.Weather);

    /// <summary>A tint that is strongest at its lower edge.</summary>
    private static Sprite Veil(uint colour, float strength, float height) =>
        new Sprite("fx_veil") { Size = new Vector2(Width, height), Colour = Colour.Hex(colour, strength) }
            .Ordered(ArenaOrder.BehindShips);

    /// <summary>
    /// The head start equals the longest life, so the air is already full when the effect appears.
    /// Pieces fall between 235 and 275 degrees, mostly leaning to the left of straight down at 270,
    /// and cover from 210 to 680 units in a life.
    /// </summary>
    private static Particles Falling(float rate, Interval scale, uint colour, string sprite) => new Particles(sprite)
    {
        Rate = rate,
        HeadStart = 4,
        Area = Air,
        Life = (3, 4),
        Direction = (235, 275),
        Speed = (70, 170),
        Scale = scale,
        Spin = (-90, 90),
        FadeIn = 0.1f,
        FadeOut = 0.15f,
        Colour = Colour.Hex(colour),
    }.At(0, 480);
}
