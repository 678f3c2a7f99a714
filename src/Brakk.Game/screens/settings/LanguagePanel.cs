namespace Brakk.Game;

/// <summary>The list of languages. Its template holds all that it does.</summary>
public sealed class LanguagePanel : BasePanel;
