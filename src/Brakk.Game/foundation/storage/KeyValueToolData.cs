using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Brakk.Game;

/// <summary>
/// A handful of named values in one wrapped file, which is read before every access and rewritten after every change: not for
/// use in every frame. A damaged file reads as an empty store; a value that is not of the type asked for throws.
/// </summary>
public sealed class KeyValueToolData : SingletonBase<KeyValueToolData>
{
    public const string fileName = "keyValueToolData.json";

    private JsonObject values = [];

    public string GetString(string key, string defaultValue) => Find(key) ?? defaultValue;

    public int GetInt(string key, int defaultValue) => Get(key, defaultValue);

    public long GetLong(string key, long defaultValue) => Get(key, defaultValue);

    public float GetFloat(string key, float defaultValue) => Get(key, defaultValue);

    public double GetDouble(string key, double defaultValue) => Get(key, defaultValue);

    public bool GetBool(string key, bool defaultValue) => Get(key, defaultValue);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Stores several texts in one write, so that a crash leaves all of them or none.</summary>
    public void SetStrings(params IEnumerable<(string Key, string Value)> pairs)
    {
        Read();
        foreach ((string key, string value) in pairs)
            values[key] = value;
        Write();
    }

    public void SetInt(string key, int value) => Set(key, value);

    public void SetLong(string key, long value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetDouble(string key, double value) => Set(key, value);

    public void SetBool(string key, bool value) => Set(key, value);

    public bool IsExistKey(string key)
    {
        Read();
        return values.ContainsKey(key);
    }

    public void RemoveKey(string key)
    {
        Read();
        if (values.Remove(key))
            Write();
    }

    public void Read()
    {
        if (!FileTool.IsFileExists(fileName))
            FileTool.createORwriteFile(fileName, "");

        values = Json.Parse(DesCode.DecryptDES(FileTool.ReadFile(fileName), DesCode.PassWord)) as JsonObject ?? [];
    }

    public void Write()
    {
        if (DesCode.EncryptDES(Json.Write(values), DesCode.PassWord) is { } wrapped)
            FileTool.createORwriteFile(fileName, wrapped);
    }

    private string? Find(string key)
    {
        Read();
        return values[key]?.GetValueKind() switch
        {
            JsonValueKind.True => bool.TrueString,
            JsonValueKind.False => bool.FalseString,
            _ => values[key]?.ToString(),
        };
    }

    private TValue Get<TValue>(string key, TValue defaultValue) where TValue : IParsable<TValue> =>
        Find(key) is { } text ? TValue.Parse(text, CultureInfo.InvariantCulture) : defaultValue;

    private void Set(string key, JsonNode? value)
    {
        Read();
        values[key] = value;
        Write();
    }
}
