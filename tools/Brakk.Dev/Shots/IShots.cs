namespace Brakk.Dev;

/// <summary>The pictures of one feature for <c>./dev shots</c>. Every class that implements this is found by itself.</summary>
internal interface IShots
{
    /// <summary>Starts games with the studio's options, plays them to each screen and snaps it. Runs once for each language.</summary>
    void Take(Studio studio);
}
