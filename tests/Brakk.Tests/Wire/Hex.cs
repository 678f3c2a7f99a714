using System.Text;

namespace Brakk.Tests;

/// <summary>Byte vectors written by hand: hex pairs, and 'ASCII text' between single quotes.</summary>
public static class Hex
{
    public static byte[] Bytes(string vector) =>
    [
        .. vector.Split('\'').SelectMany(
            (part, index) => index % 2 == 1 ? Encoding.ASCII.GetBytes(part) : Convert.FromHexString(part.Replace(" ", ""))),
    ];
}
