/*
 * Builds the particle effects that arenas play through the requests from EnvironmentBG.Ambience.
 * Those requests name a template by its path without the leading PS/, so a path here and the name
 * in the arena class must change together.
 */
namespace Brakk.Game;

/// <summary>Effects that are part of an arena's scenery. They are sorted with the object that they hang on.</summary>
public static class AmbienceTemplates
{
    /// <summary>
    /// HeadStart equals the longest life, so stars of all ages are already there when the arena
    /// appears.
    /// </summary>
    [Template("PS/xingxing")]
    public static INode Stars() => new Particles("fx_twinkle")
    {
        Rate = 40,
        HeadStart = 4,
        Area = new Vector2(3200, 900),
        Life = (2, 4),
        Scale = (0.12f, 0.36f),
        FadeIn = 0.4f,
        FadeOut = 0.5f,
    };

    [Template("PS/shan_cloud01")]
    public static INode MistToTheLeft() => SkullMist((140, 170));

    [Template("PS/shan_cloud02")]
    public static INode MistToTheRight() => SkullMist((10, 40));

    /// <summary>
    /// Streaks start downwards and gravity hastens them: in a life of 1.05 they fall about 110 *
    /// 1.05 + 240 * 1.05² / 2 = 248 units, most of the 300 between this effect's parent and the
    /// pool's in Wreckers' Reef.
    /// </summary>
    [Template("PS/FX_scene5_pubu01")]
    public static INode Waterfall() => new Particles("fx_streak")
    {
        Rate = 20,
        HeadStart = 1.2f,
        Area = new Vector2(64, 0),
        Radius = 40,
        Life = 1.05f,
        Direction = 270,
        Speed = 110,
        Gravity = new Vector2(0, -240),
        Scale = (0.5f, 0.9f),
        FacesTravel = true,
        FadeIn = 0.1f,
        FadeOut = 0.1f,
    };

    [Template("PS/FX_scene5_liushui01")]
    public static INode RunningWater() => new Particles("fx_foam")
    {
        Rate = 10,
        HeadStart = 1,
        Area = new Vector2(90, 6),
        Life = 1.1f,
        Direction = (0, 180),
        Speed = (10, 40),
        Scale = (0.4f, 0.6f),
        Growth = 1.7f,
        FadeIn = 0.15f,
        Colour = Colour.Hex(0xcfeee4),
    };

    /// <summary>One unit wide and high; whoever shows it scales it to the sky that it is to cover.</summary>
    [Template("PS/FX_scene7_cloud01")]
    public static INode RacingClouds() => Group("Clouds", new Particles("fx_mist")
    {
        Rate = 3,
        HeadStart = 9,
        Area = new Vector2(9000, 500),
        Life = 9,
        Direction = 0,
        Speed = (90, 190),
        Scale = (1.4f, 2.6f),
        FadeIn = 0.3f,
        Colour = Colour.Hex(0x8f7cc0, 0.6f),
    }.Scaled(1f / 9000, 1f / 500));

    /// <summary>
    /// The callers' directions mirror each other about the vertical, 140 to 170 against 10 to 40,
    /// so the two eyes stream apart; the upward gravity then bends both streams up.
    /// </summary>
    private static Particles SkullMist(Interval direction) => new("fx_glow")
    {
        Rate = 7,
        HeadStart = 2.5f,
        Life = 2.5f,
        Direction = direction,
        Speed = (40, 70),
        Gravity = new Vector2(0, 22),
        Scale = 0.25f,
        Growth = 4,
        FadeIn = 0.1f,
        FadeOut = 0.8f,
        Colour = Colour.Hex(0x8fffe4, 0.7f),
    };
}
