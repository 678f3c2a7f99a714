namespace Brakk.Server;

/// <summary>What the game writes in one place of a section: null when the JSON there is of that shape, else what is wrong.</summary>
/// <remarks>A member that is absent reads as its default in the game, so only members that are present are checked.</remarks>
internal delegate string? Shape(JsonNode? node);
