namespace Brakk.Game;

/// <summary>The game's colours.</summary>
public static class Theme
{
    /// <summary>Outlines.</summary>
    public static Colour Ink => Colour.Hex(0x1d2440);

    /// <summary>Writing on parchment.</summary>
    public static Colour Brown => Colour.Hex(0x5a3a1c);

    /// <summary>Lesser writing on parchment.</summary>
    public static Colour FadedBrown => Colour.Hex(0x77532a);

    public static Colour Gold => Colour.Hex(0xffd35c);

    private const uint GreenRgb = 0x9be84f;

    public static Colour Green => Colour.Hex(GreenRgb);

    public static Colour Red => Colour.Hex(0xff6a55);

    /// <summary>A warning on parchment.</summary>
    public static Colour DarkRed => Colour.Hex(0xb8322f);

    public static Colour Sky => Colour.Hex(0x9fdcff);

    /// <summary>Colour markup that writes a bonus after a figure in green.</summary>
    public static string InGreen(string text) => $"<color=#{GreenRgb:x6}>{text}</color>";

    /// <summary>A bright colour made dark enough to write with on parchment.</summary>
    public static Colour OnPaper(Colour bright) => Colour.Lerp(bright, Colour.Black, 0.36f);
}
