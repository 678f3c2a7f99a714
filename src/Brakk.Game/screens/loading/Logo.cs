/*
 * Assembles the title as one group from separate pictures, with a tagline and twinkling particles.
 * The letters are placed by formula, and Sway components supply the idle motion.
 */
namespace Brakk.Game;

/// <summary>The game's name on its board, about 970 wide and 380 high.</summary>
public static class Logo
{
    /// <summary>
    /// Each character picks the picture "logo_" plus itself, so a new letter needs a picture of
    /// that name.
    /// </summary>
    private const string Letters = "brakk";
    private const float LetterPitch = 148;

    public static SceneObject Build() => Group(
        nameof(Logo),
        Kit.Picture("logo_wheel").Scaled(0.92f).At(0, 52).With(new Sway { Spin = -5 }),
        Kit.Picture("logo_board").Scaled(1.08f),
        Kit.Picture("logo_skull").At(0, 166).With(new Sway { Tilt = 4, Period = 3.2f }),
        Group("Letters", Letters.Select(Letter)),
        Kit.Picture("logo_banner").At(0, -112),
        Kit.Text("Load_Tagline", 26, 420).At(0, -103),
        new Particles("fx_twinkle")
        {
            Rate = 2.5f,
            Area = new Vector2(660, 130),
            Life = (0.6f, 1),
            Scale = (0.35f, 0.7f),
            Spin = (-70, 70),
            FadeIn = 0.4f,
        }.At(0, 20));

    private static Sprite Letter(char letter, int index)
    {
        // Runs from -2 to 2 for five letters. The first stands at (-296, 6) turned by 8, the
        // middle one at (0, 26) upright, which makes an arch.
        int fromMiddle = index - Letters.Length / 2;
        return Kit.Picture($"logo_{letter}")
            .At(fromMiddle * LetterPitch, 26 - 5 * fromMiddle * fromMiddle)
            .Rotated(-4 * fromMiddle)
            .With(new Sway { Move = new Vector2(0, 3), Period = 2.8f, Phase = 1 - (float)index / Letters.Length });
    }
}
