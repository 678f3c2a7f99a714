namespace Brakk.Harness;

/// <summary>What the monkey has done and seen, and for how long it has played.</summary>
internal sealed class Journal
{
    private const int LinesKept = 40;
    private readonly Queue<string> lines = [];

    /// <summary>Game time played, across restarts and without the clock's jumps.</summary>
    public double Seconds { get; set; }

    public SortedSet<PanelType> Panels { get; } = [];

    public SortedDictionary<GameMode, int> Fights { get; } = [];

    public SortedDictionary<string, int> Deeds { get; } = [];

    public string LastActions => string.Join('\n', lines);

    public void Note(string deed, string detail = "")
    {
        Deeds[deed] = Deeds.GetValueOrDefault(deed) + 1;
        lines.Enqueue($"  {Seconds,7:0.00} s  {Sight.Place,-34} {deed} {detail}");
        if (lines.Count > LinesKept)
            lines.Dequeue();
    }
}
