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
}
