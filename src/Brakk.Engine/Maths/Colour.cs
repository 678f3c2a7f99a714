/*
 * Keeps a colour as four floats and multiplies or blends all four channels alike by way of
 * Vector4. Nothing clamps, so values outside 0 to 1 pass through.
 */
namespace Brakk.Engine;

/// <summary>Red, green, blue and alpha, each from 0 to 1.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    /// <summary>
    /// White rather than black at alpha 0, so a Lerp from here to White changes the alpha alone.
    /// </summary>
    public static Colour Clear => new(1, 1, 1, 0);

    /// <summary>
    /// Alpha multiplies too: 0.5 times 0.5 gives 0.25.
    /// </summary>
    public static Colour operator *(Colour a, Colour b) => From(a.AsVector() * b.AsVector());

    /// <summary>From 0xRRGGBB.</summary>
    public static Colour Hex(uint rgb, float alpha = 1) =>
        Bytes((int)(rgb >> 16 & 255), (int)(rgb >> 8 & 255), (int)(rgb & 255)).Faded(alpha);

    public static Colour Bytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Colour From(Vector4 parts) => new(parts.X, parts.Y, parts.Z, parts.W);

    public static Colour Lerp(Colour from, Colour to, float share) => From(Vector4.Lerp(from.AsVector(), to.AsVector(), share));

    /// <summary>The same colour with its alpha multiplied.</summary>
    public Colour Faded(float share) => this with { A = A * share };

    public Vector4 AsVector() => new(R, G, B, A);
}
