using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Nodes;
using Brakk.Content;

namespace Brakk.Game;

/// <summary>
/// Base of a class that keeps a JSON working file. The local copy wins over the shipped default, from which it is first made; a
/// damaged copy is logged and made from the default again.
/// </summary>
public abstract class IJsonData<T> : SingletonBase<T> where T : class, new()
{
    private const string path = "Data/JSON/";

    public string DataFileName { get; private set; } = "";

    /// <summary>Whether a local working copy is kept.</summary>
    public bool IsCreateAnotherData { get; private set; }

    /// <summary>Whether the local copy is wrapped with the device's password.</summary>
    public bool IsEncryptData { get; private set; }

    /// <summary>The text as last read; saving does not change it.</summary>
    public string jsonStr { get; private set; } = "";

    /// <summary>Sets the file up and gives its text: the empty text when there is neither a sound copy nor a default.</summary>
    public string InitData(string fileName, bool isCreateAnotherData, bool isEncryptData)
    {
        SetUp(fileName, isCreateAnotherData, isEncryptData);
        return Load(text => Json.Parse(text) is not null);
    }

    /// <summary>Sets the file up with the given content and writes that as the local copy.</summary>
    public void InitData(string fileName, string json, bool isEncryptData)
    {
        SetUp(fileName, keepCopy: true, isEncryptData);
        Adopt(json);
    }

    /// <summary>Rewrites the local copy; does nothing when none is kept.</summary>
    public virtual void SaveData(string json) => WriteCopy(json);

    public bool ValidataPlayerServerData([NotNullWhen(true)] PlayerServerData? serverData) => serverData?.IsUsable() == true;

    public bool ValidataPlayerServerData(string? json, [NotNullWhen(true)] out PlayerServerData? serverData)
    {
        if (!Json.TryRead(json, out serverData) && !string.IsNullOrWhiteSpace(json))
            Log.Error("A player record is malformed.");

        return ValidataPlayerServerData(serverData);
    }

    /// <summary>
    /// Sets up an unwrapped file with a local copy and reads its record. A copy of another shape, or one that
    /// <paramref name="isSound"/> rejects, counts as damaged. With no default either, the record is a new one.
    /// </summary>
    protected TRecord InitRecord<TRecord>(string fileName, Func<TRecord, bool>? isSound = null) where TRecord : class, new()
    {
        SetUp(fileName, keepCopy: true, wrap: false);
        return Read(Load(text => Read(text) is not null)) ?? new TRecord();

        TRecord? Read(string text) => Json.TryRead(text, out TRecord? record) && isSound?.Invoke(record) != false ? record : null;
    }

    // No list in a working file is written with a null in it, and none of their readers expects one.
    private static bool HasGapInList(JsonNode? node) => node switch
    {
        JsonArray list => list.Any(element => element is null || HasGapInList(element)),
        JsonObject record => record.Any(member => HasGapInList(member.Value)),
        _ => false,
    };

    private void SetUp(string fileName, bool keepCopy, bool wrap)
    {
        DataFileName = fileName;
        IsCreateAnotherData = keepCopy;
        IsEncryptData = wrap;
    }

    private string Load(Func<string, bool> isSound)
    {
        if (IsCreateAnotherData && FileTool.IsFileExists(DataFileName))
        {
            if (ReadCopy() is { } copy && !HasGapInList(Json.Parse(copy)) && isSound(copy))
                return jsonStr = copy;

            Log.Error($"The file {DataFileName} is damaged; it starts afresh.");
        }

        if (BuiltInContent.Text(path + DataFileName) is not { } shipped)
            return "";

        Adopt(shipped);
        return shipped;
    }

    private void Adopt(string json)
    {
        jsonStr = json;
        WriteCopy(json);
    }

    private string? ReadCopy()
    {
        string? text = FileTool.ReadFile(DataFileName);
        return IsEncryptData ? DesCode.DecryptDES(text, DesCode.PassWord) : text;
    }

    private void WriteCopy(string json)
    {
        if (IsCreateAnotherData && (IsEncryptData ? DesCode.EncryptDES(json, DesCode.PassWord) : json) is { } text)
            FileTool.createORwriteFile(DataFileName, text);
    }
}
