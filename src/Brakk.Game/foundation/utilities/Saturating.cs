namespace Brakk.Game;

/// <summary>
/// Sums that stop at the ends of their type instead of wrapping round. Every counter of the profile adds through these, since
/// one that wrapped would turn a fortune negative, and the server stores no profile with a negative counter.
/// </summary>
public static class Saturating
{
    public static int Add(int total, long gained) => Of(total + gained);

    /// <summary>The int nearest to the value.</summary>
    public static int Of(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);

    public static long Add(long total, long gained)
    {
        long sum = unchecked(total + gained);

        // Only two numbers of one sign can pass an end, and then the sum has the other sign.
        return ((total ^ sum) & (gained ^ sum)) < 0 ? (total < 0 ? long.MinValue : long.MaxValue) : sum;
    }
}
