namespace Brakk.Game;

/// <summary>Smugglers' Harbour.</summary>
public sealed class EnvironmentBG2 : EnvironmentBG;
