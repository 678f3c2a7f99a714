/*
 * Builds what is drawn behind shells, rockets, kegs, arrows and other projectiles in flight. Each
 * method is an independent factory, found by the path in its Template attribute, that layers Wake
 * emitters and sometimes a Halo with its own tint. SonicWave differs in that its rings are two
 * single particles living six seconds, with a stream of notes added; the second ring drifts 14 * 6
 * = 84 units backwards meanwhile.
 */
using static Brakk.Game.Emitters;

namespace Brakk.Game;

/// <summary>What flying things leave behind them.</summary>
public static class TrailEffectTemplates
{
    [Template("PS/FX_paodan01")]
    public static INode ShellSmoke() => Trail(Wake("fx_smoke", 46, 0.36f, 0.42f), Wake("fx_glow", 50, 0.5f, 0.12f, Ember));

    /// <summary>
    /// Only the glow takes the shared Frost tint, so a change to Frost recolours it and leaves the
    /// snowflakes alone.
    /// </summary>
    [Template("PS/FX_bing01")]
    public static INode FrostTrail() => Trail(Wake("fx_glow", 46, 0.6f, 0.35f, Frost), Wake("fx_snowflake", 20, 0.7f, 0.55f));

    /// <summary>
    /// The bubbles carry their own paler green, so a change to Venom reaches the smoke but not
    /// them.
    /// </summary>
    [Template("PS/FX_duqi_paodan01")]
    public static INode PoisonTrail() =>
        Trail(Wake("fx_smoke", 42, 0.42f, 0.45f, Venom), Wake("fx_bubble", 14, 0.6f, 0.6f, 0xd9ff9e));

    [Template("PS/FX_yanjiangpao_paodan01")]
    public static INode MagmaTrail() => Trail(
        Wake("fx_smoke", 22, 0.44f, 0.6f, Soot), Wake("fx_fireball", 54, 0.5f, 0.28f), Halo(1.1f, Ember));

    [Template("PS/hg_diancipao_paodan01")]
    public static INode BoltTrail() => Trail(
        Wake("fx_glow", 110, 0.6f, 0.3f, Volt), Wake("fx_arc", 34, 0.7f, 0.22f), Halo(1.3f, Volt));

    [Template("PS/FX_huojian01")]
    public static INode Fuse() => Effect(Wake("fx_twinkle", 40, 0.6f, 0.25f, Gold), Halo(0.5f, Ember, 0.1f));

    [Template("PS/FX_mutong01")]
    public static INode KegSmoke() => Trail(Wake("fx_smoke", 34, 0.42f, 0.4f, 0xb9bfd4));

    [Template("PS/FX_qiubite_paodan01")]
    public static INode ArrowHearts() => Trail(Wake("fx_glow", 36, 0.4f, 0.35f, Rose), Wake("fx_heart", 14, 0.6f, 0.6f));

    /// <summary>Grows for six seconds, as the wave's reach does.</summary>
    [Template("PS/FX_woniushengbo01")]
    public static INode SonicWave() => Trail(
        new Particles("fx_sonic")
        {
            Burst = 1,
            Life = 6,
            Scale = 0.45f,
            Growth = 13,
            FadeOut = 0.3f,
            Colour = Colour.Hex(0xb8fff0, 0.55f),
        },
        new Particles("fx_sonic")
        {
            Burst = 1,
            Life = 6,
            Scale = 0.3f,
            Growth = 13,
            Direction = 180,
            Radius = 30,
            Speed = 14,
            FadeOut = 0.3f,
            Colour = Colour.Hex(0xb8fff0, 0.35f),
        },
        Wake("fx_note", 6, 0.8f, 0.9f, 0xb8fff0));
}
