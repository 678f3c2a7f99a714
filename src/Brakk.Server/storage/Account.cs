namespace Brakk.Server;

/// <param name="Id">The id that other players see.</param>
/// <param name="ShortId">A number short enough to read out.</param>
/// <param name="ZoneId">The zone given at registration.</param>
internal sealed record Account(string Id, long ShortId, string ZoneId);
