namespace Brakk.Harness;

/// <summary>What a game under test has logged, and which errors the test has announced.</summary>
public sealed class TestLog
{
    private readonly Lock gate = new();
    private readonly List<string> lines = [], warnings = [], surprises = [], allowed = [], awaited = [];

    public string[] Lines
    {
        get
        {
            lock (gate)
                return [.. lines];
        }
    }

    public string[] Warnings
    {
        get
        {
            lock (gate)
                return [.. warnings];
        }
    }

    /// <summary>The last lines, for a failure's message.</summary>
    public string Tail => string.Join('\n', Lines.TakeLast(12));

    public bool Contains(string text) => Lines.Any(line => line.Contains(text, StringComparison.Ordinal));

    /// <summary>Errors that contain <paramref name="text"/> are welcome from now on, and one must come before the test ends.</summary>
    public void ExpectError(string text)
    {
        AllowError(text);
        lock (gate)
            awaited.Add(text);
    }

    /// <summary>Errors that contain <paramref name="text"/> do not fail the test from now on.</summary>
    public void AllowError(string text)
    {
        lock (gate)
            allowed.Add(text);
    }

    /// <summary>Takes back one <see cref="AllowError"/>.</summary>
    public void ForbidError(string text)
    {
        lock (gate)
            allowed.Remove(text);
    }

    internal void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            lines.Add(message);
            if (level == LogLevel.Error)
                Judge(message);
            else if (level == LogLevel.Warning)
                warnings.Add(message);
        }
    }

    internal void ThrowOnSurprise()
    {
        lock (gate)
        {
            if (surprises.Count == 0)
                return;
            string errors = string.Join("\n\n", surprises.Distinct().Take(5));
            surprises.Clear();
            awaited.Clear();
            throw new HarnessException($"The game logged an error:\n{errors}\n\nThe log ends:\n{Tail}");
        }
    }

    internal void ThrowOnAbsentError()
    {
        lock (gate)
        {
            if (awaited.Count > 0)
                throw new HarnessException($"The expected error never came: {string.Join(", ", awaited)}");
        }
    }

    private void Judge(string error)
    {
        awaited.RemoveAll(error.Contains);
        if (!allowed.Exists(error.Contains))
            surprises.Add(error);
    }
}
