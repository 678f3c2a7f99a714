/*
 * Finds marked methods by reflection in the constructor and keeps them as delegates, which Build
 * calls by path. Exact paths go into a dictionary, and folders ending in a slash into a list that
 * is searched only when no exact path matches.
 */
using System.Reflection;

namespace Brakk.Engine;

/// <summary>The methods marked with <see cref="TemplateAttribute"/> in some assemblies, by resource path.</summary>
public sealed class TemplateCatalog
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private readonly Dictionary<string, Func<INode>> singles = [];
    private readonly List<(string Folder, Func<string, INode?> Build)> families = [];

    /// <summary>
    /// A method whose signature does not fit its kind of path makes CreateDelegate throw, so the
    /// whole catalog fails to construct.
    /// </summary>
    public TemplateCatalog(params IEnumerable<Assembly> assemblies)
    {
        // Only static classes hold templates, which keeps this search short.
        IEnumerable<Type> holders = assemblies.SelectMany(assembly => assembly.GetTypes()).Where(type => type.IsAbstract && type.IsSealed);
        foreach (MethodInfo method in holders.SelectMany(type => type.GetMethods(Statics)))
        {
            foreach (TemplateAttribute template in method.GetCustomAttributes<TemplateAttribute>())
            {
                // Only exact paths must be unique; several families may share or overlap a folder.
                if (template.Path.EndsWith('/'))
                    families.Add((template.Path, method.CreateDelegate<Func<string, INode?>>()));
                else if (!singles.TryAdd(template.Path, method.CreateDelegate<Func<INode>>()))
                    throw new InvalidOperationException($"There are two templates named {template.Path}");
            }
        }
    }

    /// <summary>The paths of all templates that are not part of a family.</summary>
    public IEnumerable<string> Paths => singles.Keys;

    internal SceneObject? Build(string path)
    {
        if (singles.TryGetValue(path, out Func<INode>? single))
            return single().Owner;
        foreach ((string folder, Func<string, INode?> build) in families)
        {
            // For the folder "PS/", the path "PS/Spark" calls the family with "Spark". A null
            // result passes the search on to the next matching family.
            if (path.StartsWith(folder, StringComparison.Ordinal) && build(path[folder.Length..]) is { } member)
                return member.Owner;
        }

        return null;
    }
}
