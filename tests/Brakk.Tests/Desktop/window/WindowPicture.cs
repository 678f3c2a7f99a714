using System.Buffers.Binary;

namespace Brakk.Tests;

/// <summary>What a window showed, from a dump of xwd with four bytes a pixel. Areas are in the game's units.</summary>
internal sealed class WindowPicture(byte[] dump)
{
    private const int ColourEntrySize = 12, Noticeable = 40;

    public Vector2 Size => new(Header(4), Header(5));

    /// <summary>Where a point of the game lies in a window of that size, between the black bars.</summary>
    public static Vector2 ToPixel(Vector2 point, Vector2 size) =>
        size / 2 + point * new Vector2(1, -1) * Math.Min(size.X / Screen.Width, size.Y / Screen.Height);

    /// <summary>From 0 for black to 255 for white.</summary>
    public double Brightness(Rect area) => Samples(area).Average();

    /// <summary>The share of an area that looks clearly different in another picture.</summary>
    public double Change(WindowPicture other, Rect area) =>
        Samples(area).Zip(other.Samples(area)).Average(pair => Math.Abs(pair.First - pair.Second) > Noticeable ? 1.0 : 0);

    private IEnumerable<int> Samples(Rect area)
    {
        int firstPixel = Header(0) + Header(19) * ColourEntrySize, lineLength = Header(12);
        for (float y = area.Bottom; y < area.Top; y += 2)
        {
            for (float x = area.Left; x < area.Right; x += 2)
            {
                Vector2 pixel = ToPixel(new Vector2(x, y), Size);
                int at = firstPixel + (int)pixel.Y * lineLength + (int)pixel.X * 4;
                yield return (dump[at] + dump[at + 1] + dump[at + 2]) / 3;
            }
        }
    }

    private int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
}
