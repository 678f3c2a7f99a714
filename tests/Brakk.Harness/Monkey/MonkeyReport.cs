namespace Brakk.Harness;

/// <summary>How one run of the <see cref="Monkey"/> went.</summary>
/// <param name="Seed">Plays the run again.</param>
/// <param name="Player">Who the monkey started as.</param>
/// <param name="Failure">What ended the run early, with the last actions; null when it passed.</param>
/// <param name="Panels">The panels that were on the screen at some time.</param>
/// <param name="Fights">How many fights began in each mode.</param>
/// <param name="Deeds">How often the monkey did each kind of thing.</param>
/// <param name="Warnings">Each different warning that the game logged.</param>
public sealed record MonkeyReport(
    int Seed,
    string Player,
    string? Failure,
    IReadOnlySet<PanelType> Panels,
    IReadOnlyDictionary<GameMode, int> Fights,
    IReadOnlyDictionary<string, int> Deeds,
    IReadOnlyList<string> Warnings);
