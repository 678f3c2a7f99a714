using System.Text.Json;

namespace Brakk.Engine;

/// <summary>A small file of named texts, written out at every change. A damaged file reads as empty.</summary>
internal sealed class TextStore(string path, bool ownerOnly)
{
    private readonly Dictionary<string, string> entries = Read(path);

    public string? this[string key]
    {
        get => entries.GetValueOrDefault(key);
        set
        {
            if (this[key] == value)
                return;
            if (value == null)
                entries.Remove(key);
            else
                entries[key] = value;
            Write();
        }
    }

    /// <summary>Writes the file as it is, to learn early whether it can be written.</summary>
    /// <exception cref="UnwritableFileException">It cannot.</exception>
    public void Check() => Write();

    public void Clear()
    {
        entries.Clear();
        Write();
    }

    private static Dictionary<string, string> Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path)) ?? [] : [];
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{Path.GetFileName(path)} cannot be read and counts as empty: {exception.Message}");
            return [];
        }
    }

    private void Write() => DataFolder.Replace(path, JsonSerializer.Serialize(entries), ownerOnly);
}
