/*
 * Builds the effects of firing, charging and running equipment: muzzle blasts, a flame jet, rail
 * gun stages, bubbles, radio waves, propeller wash and the navy's guns. The public methods are
 * factories registered by path, and the private ones hold the parts that several of them share:
 * GunSmoke for both blasts, Wash for both propellers, NavyShot for both navy guns. As the forward
 * direction is +x, angles near 0 go ahead, near 90 up and near 180 behind. Positive vertical
 * gravity lifts particles and negative gravity drops them.
 */
using static Brakk.Game.Emitters;

namespace Brakk.Game;

/// <summary>What weapons and items show on themselves. A weapon points along +x.</summary>
public static class WeaponEffectTemplates
{
    /// <summary>
    /// The smoke leaves in a narrow cone ahead, while the flash is a single particle that swells
    /// and is gone after 0.15 s.
    /// </summary>
    [Template("PS/FX_fashe01")]
    public static INode MuzzleBlast() => Effect(
        Flare(1.8f, 0.18f, Ember),
        GunSmoke((-22, 22)),
        new Particles("fx_muzzle") { Burst = 1, Life = 0.15f, Scale = 0.6f, Growth = 1.8f });

    /// <summary>
    /// Smoke leaves at both ends: six puffs backwards from 100 units behind the origin, and six
    /// forwards in a wider cone.
    /// </summary>
    [Template("PS/FX_mutongfashe01")]
    public static INode LauncherBlast() => Effect(
        GunSmoke((160, 200)).At(-100, 0),
        GunSmoke((-40, 40)),
        Pop("fx_fireball", 0.7f, 0.16f));

    /// <summary>Starts at the nozzle and reaches about 300 units.</summary>
    [Template("PS/FX_penhuoqi01")]
    public static INode FlameJet() => Effect(
        new Particles("fx_smoke")
        {
            Rate = 9,
            Radius = 230,
            Life = 0.5f,
            Direction = (-4, 10),
            Speed = 160,
            Gravity = new Vector2(0, 400),
            Scale = 0.45f,
            Growth = 1.8f,
            Angle = (0, 360),
            FadeIn = 0.2f,
            FadeOut = 0.7f,
            Colour = Colour.Hex(Soot, 0.7f),
        },
        new Particles("fx_fireball")
        {
            Rate = 60,
            Life = (0.36f, 0.46f),
            Direction = (-6, 6),
            Speed = (620, 720),
            Drag = 0.6f,
            Scale = (0.17f, 0.23f),
            Growth = 4.4f,
            Angle = (0, 360),
            Spin = (-300, 300),
            FadeOut = 0.3f,
            EndColour = Colour.Hex(0xffa890),
        },
        Halo(1, Ember, 0.12f).Scaled(2.8f, 1.1f).At(110, 0));

    [Template("PS/FX_mao01")]
    public static INode AnchorWhirl() => Trail(Wake("fx_dot", 70, 0.8f, 0.22f, Water), Wake("fx_twinkle", 8, 0.6f, 0.4f));

    /// <summary>
    /// Both parts are moved 40 units along the barrel, so the halo and the arcs keep a common
    /// centre; move them together.
    /// </summary>
    [Template("PS/hg_diancipao_benti01")]
    public static INode RailGlow() => Effect(Halo(0.9f, 0x2f7fc0).At(40, 0), Crackle(7, new Vector2(90, 24), 0.4f).At(40, 0));

    /// <summary>Lasts for the second between a rail gun's charge and its shot.</summary>
    [Template("PS/hg_diancipao_fashe01")]
    public static INode RailCharge() => Effect(
        new Particles("fx_spark")
        {
            Rate = 36,
            Duration = 0.8f,
            Radius = 100,
            Speed = -420,
            Life = 0.22f,
            Scale = 0.45f,
            FacesTravel = true,
            FadeIn = 0.4f,
            Colour = Colour.Hex(Volt),
        },
        new Particles("fx_glow") { Burst = 1, Life = 1, Scale = 0.3f, Growth = 5, FadeOut = 0.05f, Colour = Colour.Hex(Volt) },
        new Particles("fx_dot") { Burst = 1, Life = 1, Scale = 0.2f, Growth = 6, FadeOut = 0.05f });

    [Template("PS/hg_diancipao_dian01")]
    public static INode RailDischarge() => Effect(
        Flare(3, 0.3f, Volt), Shockwave(1.1f, 0.3f, Volt), Sparks(10, 800, 0.3f, Volt), Pop("fx_flash", 0.9f, 0.16f));

    /// <summary>
    /// Eight bubbles come at once and about 14 * 0.7 = 10 more follow. Drag slows them while the
    /// positive gravity carries them upwards.
    /// </summary>
    [Template("PS/FX_qipao_fashe01")]
    public static INode BubbleBlow() => Effect(new Particles("fx_bubble")
    {
        Burst = 8,
        Rate = 14,
        Duration = 0.7f,
        Life = (0.5f, 0.75f),
        Speed = (120, 320),
        Drag = 2,
        Gravity = new Vector2(0, 260),
        Scale = (0.4f, 0.9f),
        Growth = 1.5f,
    });

    /// <summary>
    /// The waves leave 0.2 s apart at speed 300, so they are 60 units from each other. Each travels
    /// 300 * 0.65 = 195 units upwards before it ends.
    /// </summary>
    [Template("PS/hg_radio01")]
    public static INode RadioSignal() => Effect(new Particles("fx_sonic")
    {
        Rate = 5,
        Burst = 1,
        Duration = 1.3f,
        Life = 0.65f,
        Direction = 90,
        Radius = 40,
        Speed = 300,
        Scale = 0.4f,
        Growth = 3.2f,
        FacesTravel = true,
        Colour = Colour.Hex(Gold),
    });

    [Template("PS/FX_tuijinqi01")]
    public static INode PropellerWash() => Wash(1);

    /// <summary>
    /// The same wash at one and a half times the size; the particle rates and lives do not depend
    /// on the size.
    /// </summary>
    [Template("PS/FX_tuijinqi02")]
    public static INode NavyWash() => Wash(1.5f);

    /// <summary>
    /// The guns' delays, 0.2 and 0.75, are 0.55 s apart, which is half of the 1.1 s Duration in
    /// NavyShot, so that the two take turns evenly. Change the delays and that Duration together.
    /// The last emitter is a steady column of smoke that drifts up and back and is drawn in the
    /// order of the trails.
    /// </summary>
    [Template("PS/hg_haijunchuang")]
    public static INode NavyBroadside() => Effect(
        NavyShot(0.2f).At(216, 106),
        NavyShot(0.75f).At(378, 86),
        new Particles("fx_smoke")
        {
            Rate = 7,
            Life = 1.5f,
            Direction = (100, 120),
            Speed = (110, 150),
            Scale = 0.5f,
            Growth = 2.8f,
            Angle = (-30, 30),
            FadeOut = 0.7f,
            StayBehind = true,
            Colour = Colour.Hex(0x8a8fa8),
        }.At(-155, 215).Ordered(ArenaOrder.Trails));

    /// <summary>
    /// The direction is a range in degrees. High drag stops the fast puffs soon after they leave,
    /// and StayBehind keeps them where the shot was fired when the weapon moves on.
    /// </summary>
    private static Particles GunSmoke(Interval direction) => new("fx_smoke")
    {
        Burst = 6,
        Life = (0.45f, 0.8f),
        Direction = direction,
        Speed = (100, 520),
        Drag = 5,
        Gravity = new Vector2(0, 240),
        Scale = (0.22f, 0.4f),
        Growth = 2,
        Angle = (-40, 40),
        FadeOut = 0.6f,
        StayBehind = true,
    };

    /// <summary>
    /// Foam goes almost straight back, while drops are thrown up and back and fall again: at 460
    /// and 125 degrees a drop rises at about 377 and turns after 377 / 1300 = 0.29 s of its 0.5 s
    /// life. Both stay behind, so a moving ship draws them out into a wake.
    /// </summary>
    private static Particles Wash(float size) => Effect(
        new Particles("fx_foam")
        {
            Rate = 22,
            Life = 0.6f,
            Direction = (165, 185),
            Speed = (120, 300),
            Scale = (0.4f, 0.7f),
            Growth = 1.7f,
            StayBehind = true,
        }.At(0, -18).Scaled(size),
        new Particles("fx_drop")
        {
            Rate = 26,
            Life = 0.5f,
            Direction = (125, 160),
            Speed = (260, 460),
            Gravity = new Vector2(0, -1300),
            Scale = (0.3f, 0.6f),
            FacesTravel = true,
            StayBehind = true,
            Colour = Colour.Hex(Water),
        }.Scaled(size));

    /// <summary>
    /// Smoke and flash take the same delay and Duration, which keeps them in step as they loop;
    /// change both alike. The group lets the caller place them as one gun.
    /// </summary>
    private static SceneObject NavyShot(float delay) => Group("Shot",
        new Particles("fx_smoke")
        {
            Burst = 4,
            Delay = delay,
            Duration = 1.1f,
            Loops = true,
            Life = 0.7f,
            Direction = (-5, 30),
            Speed = (150, 480),
            Drag = 4,
            Scale = 0.4f,
            Growth = 2,
            FadeOut = 0.6f,
        },
        new Particles("fx_muzzle")
        {
            Burst = 1,
            Delay = delay,
            Duration = 1.1f,
            Loops = true,
            Life = 0.16f,
            Scale = 0.7f,
            Growth = 1.8f,
        });
}
