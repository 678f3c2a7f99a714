namespace Brakk.Dev;

internal static class Discovery
{
    /// <summary>One of each class of this program that implements <typeparamref name="T"/>, by name.</summary>
    public static T[] All<T>() =>
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false } && type.IsAssignableTo(typeof(T)))
            .OrderBy(type => type.Name)
            .Select(type => (T)Activator.CreateInstance(type)!),
    ];

    /// <summary>Those whose class name starts with one of the words; all of them when there is no word.</summary>
    /// <param name="suffix">What all their class names end in, which the complaint about an unknown word leaves out.</param>
    public static T[] Named<T>(string[] words, string suffix) where T : class
    {
        T[] all = All<T>();
        bool IsNamed(T one, string word) => one.GetType().Name.StartsWith(word, StringComparison.OrdinalIgnoreCase);
        if (words.FirstOrDefault(word => !all.Any(one => IsNamed(one, word))) is { } unknown)
            throw new UsageException(
                $"'{unknown}' is none of {string.Join(", ", all.Select(one => one.GetType().Name[..^suffix.Length]))}");
        return [.. all.Where(one => words.Length == 0 || words.Any(word => IsNamed(one, word)))];
    }
}
