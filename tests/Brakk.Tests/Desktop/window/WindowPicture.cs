using System.Buffers.Binary;
using System.Numerics;

namespace Brakk.Tests;

/// <summary>What a window showed, from a dump of xwd with four bytes a pixel. Areas are in the game's units.</summary>
internal sealed class WindowPicture(byte[] dump)
{
    private const int ColourEntrySize = 12, Noticeable = 40, LeastSignificantFirst = 0;

    public Vector2 Size => new(Header(4), Header(5));

    /// <summary>Where a point of the game lies in a window of that size, between the black bars.</summary>
    public static Vector2 ToPixel(Vector2 point, Vector2 size) =>
        size / 2 + point * new Vector2(1, -1) * Math.Min(size.X / Screen.Width, size.Y / Screen.Height);

    /// <summary>From 0 for black to 255 for white.</summary>
    public double Brightness(Rect area) => Samples(area, pixel => (pixel.Red + pixel.Green + pixel.Blue) / 3).Average();

    /// <summary>How much redder than blue an area is, from −255 to 255: gold is about 170, wood 100 and the sea below 0.</summary>
    public double Warmth(Rect area) => Samples(area, pixel => pixel.Red - pixel.Blue).Average();

    /// <summary>The share of an area that looks clearly different in another picture.</summary>
    public double Change(WindowPicture other, Rect area)
    {
        static int Grey((int Red, int Green, int Blue) pixel) => (pixel.Red + pixel.Green + pixel.Blue) / 3;
        return Samples(area, Grey).Zip(other.Samples(area, Grey))
            .Average(pair => Math.Abs(pair.First - pair.Second) > Noticeable ? 1.0 : 0);
    }

    private IEnumerable<int> Samples(Rect area, Func<(int Red, int Green, int Blue), int> measure)
    {
        int firstPixel = Header(0) + Header(19) * ColourEntrySize, lineLength = Header(12);
        int red = ByteOf(Header(14)), green = ByteOf(Header(15)), blue = ByteOf(Header(16));
        for (float y = area.Bottom; y < area.Top; y += 2)
        {
            for (float x = area.Left; x < area.Right; x += 2)
            {
                Vector2 pixel = ToPixel(new Vector2(x, y), Size);
                int at = firstPixel + (int)pixel.Y * lineLength + (int)pixel.X * 4;
                yield return measure((dump[at + red], dump[at + green], dump[at + blue]));
            }
        }
    }

    // Where in a pixel's four bytes the channel of that mask lies, by the byte order that the dump names.
    private int ByteOf(int mask)
    {
        int place = BitOperations.TrailingZeroCount(mask) / 8;
        return Header(7) == LeastSignificantFirst ? place : 3 - place;
    }

    private int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
}
