/*
 * Builds the scene objects that show a whole ship frozen, thawing, shocked, inside a bubble,
 * poisoned, in love or on fire. Each method takes no arguments, composes a new effect out of the
 * Emitters helpers and returns it, registered under the path in its Template attribute. The
 * methods do not call one another and keep no state, but they share two area sizes.
 */
using static Brakk.Game.Emitters;

namespace Brakk.Game;

/// <summary>The states that a whole ship can be in.</summary>
public static class StatusEffectTemplates
{
    /// <summary>
    /// These keep the effects alike in extent: ShipArea spreads particles over the ship, DeckArea
    /// over a lower, narrower band. A change to either reaches several effects.
    /// </summary>
    private static readonly Vector2 ShipArea = new(320, 220), DeckArea = new(280, 60);

    [Template("PS/FX_bingdong")]
    public static INode Frozen() => Trail(new Sprite("fx_iceberg"), Glitter(9, ShipArea, 0.9f), Sparks(10, 800, 0.3f, Frost));

    /// <summary>
    /// The shards fly into the upper half-circle and are pulled back: one going straight up at 650
    /// turns after 650 / 1500 = 0.43 s, within its life of at least 0.6 s.
    /// </summary>
    [Template("PS/FX_bingdongbaopo")]
    public static INode Thaw() => Effect(
        Billow("fx_smoke", 8, 1.3f, 0.5f, Frost),
        new Particles("fx_shard")
        {
            Burst = 24,
            Area = ShipArea,
            Life = (0.6f, 0.9f),
            Direction = (0, 180),
            Speed = (250, 650),
            Gravity = new Vector2(0, -1500),
            Scale = (0.7f, 1.6f),
            Angle = (0, 360),
            Spin = (-500, 500),
            FadeOut = 0.2f,
        });

    [Template("PS/hg_diancipao_shouji01")]
    public static INode Shocked() => Effect(
        Halo(4, 0x2f6fb0, 0.12f), Crackle(26, ShipArea, 1.3f), Crackle(12, ShipArea, 1, 0xfff3a0), Sparks(14, 1000, 0.35f, Volt));

    /// <summary>
    /// The opposite signs in Swell make the shield flatten while it widens.
    /// </summary>
    [Template("PS/FX_qipao01")]
    public static INode Bubble() => Trail(
        new Sprite("fx_shield").At(0, 30).With(new Sway { Swell = new Vector2(0.03f, -0.03f), Period = 0.7f }),
        Rising("fx_bubble", 7, ShipArea, 0.7f));

    [Template("PS/FX_duqi_shouji01")]
    public static INode Poisoned() => Effect(
        Billow("fx_smoke", 8, 1.1f, 0.55f, Venom),
        Rising("fx_mist", 7, ShipArea, 1.2f, Venom),
        Rising("fx_bubble", 10, ShipArea, 0.7f, Venom),
        Rising("fx_skull", 3, DeckArea, 1).At(0, 70));

    [Template("PS/FX_qiubite_shouji01")]
    public static INode InLove() => Effect(Shockwave(2, 0.4f, Rose), Rising("fx_heart", 11, ShipArea, 1.1f).At(0, 40));

    /// <summary>Its origin is the ship's keel.</summary>
    [Template("PS/FX_yanjiangpao_shouji01")]
    public static INode Burning() => Trail(
        Rising("fx_smoke", 7, DeckArea, 0.9f, Soot).At(0, 170),
        Halo(1, 0xc04a10).Scaled(4, 2).At(0, 90),
        Rising("fx_flame", 26, DeckArea, 1.2f).At(0, 50),
        Rising("fx_dot", 12, ShipArea, 0.25f, Gold).At(0, 160));
}
