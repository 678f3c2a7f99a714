namespace Brakk.Game;

/// <summary>The uid is also the player's password, so a log line shows no more of it than tells two players apart.</summary>
public static class UidMask
{
    private const int MostShown = 4;

    /// <summary>The last characters only: four at most, and never more than a third of the uid.</summary>
    public static string Of(string? uid) => string.IsNullOrEmpty(uid) ? "" : "***" + uid[^Math.Min(MostShown, uid.Length / 3)..];
}
