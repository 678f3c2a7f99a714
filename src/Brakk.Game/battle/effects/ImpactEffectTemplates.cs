/*
 * Composes one-shot battle effects out of the pieces in Emitters. Each template path is "PS/" plus
 * the name that a BrakkPSParam asks for, and BrakkPSManager places the instance and recycles it
 * after the requested time. That time counts from the placing, so it must cover the longest delay
 * + life among the parts, or the end is cut off. Parts are listed from back to front.
 */
using static Brakk.Game.Emitters;

namespace Brakk.Game;

/// <summary>Hits, splashes and explosions. Each is over within the lifetime that its callers give it.</summary>
public static class ImpactEffectTemplates
{
    [Template("PS/FX_shouji01")]
    public static INode HullHit() => Effect(
        Flare(3, 0.3f, Ember),
        Billow("fx_smoke", 5, 0.9f, 0.38f, Soot),
        Debris(8, 680, 0.38f, "fx_splinter"),
        Sparks(10, 1000, 0.35f),
        Pop("fx_burst", 1.1f, 0.26f));

    /// <summary>
    /// Needs 0.48 seconds, for the debris. Naming fx_splinter twice weights the mix towards
    /// splinters. The smaller white flash lies over the gold one and leaves it a gold rim.
    /// </summary>
    [Template("PS/FX_shouji01_1")]
    public static INode AnchorHit() => Effect(
        Shockwave(1, 0.2f),
        Debris(8, 640, 0.48f, "fx_splinter", "fx_splinter", "fx_plank"),
        Sparks(14, 1100, 0.4f),
        Pop("fx_flash", 1.3f, 0.2f, Gold),
        Pop("fx_flash", 0.8f, 0.2f));

    /// <summary>
    /// The fire is listed after the smoke and so covers it, but lives 0.3 against 0.38, so smoke is
    /// what remains.
    /// </summary>
    [Template("PS/FX_shouji01_2")]
    public static INode ShellBurst() => Effect(
        Flare(2.4f, 0.25f, Ember),
        Billow("fx_smoke", 5, 0.8f, 0.38f, Soot),
        Billow("fx_fireball", 5, 0.65f, 0.3f),
        Sparks(8, 800, 0.35f),
        Pop("fx_flash", 0.7f, 0.14f));

    /// <summary>
    /// The water parts sit 110 to 140 below the point of impact, towards the sea, while the stars
    /// and flashes stay on it.
    /// </summary>
    [Template("PS/FX_zhuangji01")]
    public static INode Ram() => Effect(
        Spout(1.2f).At(0, -140),
        Spray(14, 900, 0.78f).At(0, -110),
        Shockwave(1.7f, 0.22f),
        Debris(6, 760, 0.78f, "fx_splinter"),
        new Particles("fx_star")
        {
            Burst = 7,
            Life = (0.5f, 0.75f),
            Direction = (20, 160),
            Speed = (500, 800),
            Drag = 4,
            Scale = (0.5f, 0.9f),
            Spin = (-300, 300),
            Colour = Colour.Hex(Gold),
        },
        Pop("fx_flash", 1.7f, 0.22f, Gold),
        Pop("fx_flash", 1.1f, 0.22f));

    /// <summary>
    /// The delays stagger the blasts: side fireballs follow at 0.16 and 0.28, the last ending at
    /// 0.78. The smoke ends at 0.1 + 0.88 = 0.98, together with the longest debris, so a longer
    /// delay needs a shorter life or a longer request.
    /// </summary>
    [Template("PS/FX_siwang01")]
    public static INode ShipExplosion() => Effect(
        Flare(9, 0.6f, Ember),
        Shockwave(5, 0.35f, 0xfff0b0),
        Billow("fx_smoke", 14, 2.3f, 0.88f, Soot, delay: 0.1f),
        Spray(26, 1100, 0.95f).At(0, -120),
        Billow("fx_fireball", 12, 1.9f, 0.6f),
        Billow("fx_fireball", 5, 1.2f, 0.5f, delay: 0.16f).At(-130, 30),
        Billow("fx_fireball", 5, 1.2f, 0.5f, delay: 0.28f).At(120, 70),
        Debris(26, 1150, 0.98f, "fx_plank", "fx_plank", "fx_splinter", "fx_rag", "fx_scrap"),
        Sparks(24, 2000, 0.7f),
        Pop("fx_burst", 3, 0.3f));

    [Template("PS/FX_shuidibaozha01")]
    public static INode Splash() => Trail(
        Spout(1).At(0, -8),
        Spray(14, 720, 0.9f),
        Billow("fx_foam", 5, 0.9f, 0.8f).At(0, 14));

    [Template("PS/FX_xiaoshi01")]
    public static INode ItemVanish() => Effect(Billow("fx_smoke", 7, 0.65f, 0.6f), Sparks(6, 420, 0.4f, White));

    [Template("PS/FX_xiaoshi02")]
    public static INode BuoyExplosion() => Effect(
        Spout(1.8f),
        Billow("fx_smoke", 8, 1.4f, 0.9f, Soot).At(0, 100),
        Billow("fx_fireball", 7, 1.1f, 0.5f).At(0, 80),
        Debris(8, 900, 0.95f, "fx_scrap").At(0, 80),
        Spray(16, 900, 0.95f));

    /// <summary>
    /// Laid out in the units of the screen around its middle: whoever shows it scales it to the view. A burst reaches about
    /// 150 units up and to the sides and 200 down, so each stays whole between the screen's edges and below the health bars.
    /// </summary>
    [Template("PS/FX_yanhua01")]
    public static INode Fireworks() => Effect(
        Firework(Gold, 0.15f).At(-300, 30),
        Firework(Rose, 0.4f).At(290, 50),
        Firework(Volt, 0.6f).At(-10, 60),
        Firework(Venom, 0.8f).At(-450, -60),
        Firework(Ember, 0.95f).At(450, -40));

    /// <summary>
    /// Both emitters and the flare share the delay, so a burst opens as one; the latest, at 0.95,
    /// is over at 1.95. Drag sets the reach: a spark at 500 comes to about 500 / 3.2 = 156 units,
    /// and gravity adds some 50 downward. Changing speed, drag or gravity therefore changes the
    /// room that the layout above allows for.
    /// </summary>
    private static SceneObject Firework(uint colour, float delay) => Group("Firework",
        Flare(3, 0.5f, colour, delay),
        new Particles("fx_spark")
        {
            Burst = 44,
            Delay = delay,
            Life = (0.7f, 1),
            Speed = (420, 500),
            Drag = 3.2f,
            Gravity = new Vector2(0, -220),
            Scale = 0.75f,
            Growth = 0.5f,
            FacesTravel = true,
            Colour = Colour.Hex(colour),
        },
        new Particles("fx_star", "fx_twinkle")
        {
            Burst = 18,
            Delay = delay,
            Life = (0.7f, 1),
            Speed = (100, 340),
            Drag = 3.2f,
            Gravity = new Vector2(0, -220),
            Scale = (0.3f, 0.55f),
            Spin = (-200, 200),
            EndColour = Colour.Hex(colour),
        });
}
