namespace Brakk.Engine;

/// <summary>Secrets, in a file that only its owner may read.</summary>
public static class KeyStorage
{
    private static readonly PerRun<TextStore> Store = new(() => new TextStore(DataFolder.PathOf("keys.json"), true));

    /// <inheritdoc cref="TextStore.Check"/>
    public static void Check() => Store.Value.Check();

    public static string? Get(string name) => Store.Value[name];

    public static void Set(string name, string secret) => Store.Value[name] = secret;

    public static void Delete(string name) => Store.Value[name] = null;
}
