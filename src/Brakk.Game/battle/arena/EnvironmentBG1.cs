namespace Brakk.Game;

/// <summary>Palm Cove.</summary>
public sealed class EnvironmentBG1 : EnvironmentBG;
