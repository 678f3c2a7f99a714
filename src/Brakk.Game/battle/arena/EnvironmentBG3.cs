namespace Brakk.Game;

/// <summary>Coral Ruins.</summary>
public sealed class EnvironmentBG3 : EnvironmentBG;
