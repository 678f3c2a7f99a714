namespace Brakk.Engine;

/// <summary>
/// Registers a static method that builds a draft object tree under a resource path. A path that ends in "/" registers a
/// family: the method takes the rest of the path, and returns null for a name that it does not know.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path { get; } = path;
}
