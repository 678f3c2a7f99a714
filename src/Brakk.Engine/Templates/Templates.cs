namespace Brakk.Engine;

/// <summary>Object trees by resource path; see <see cref="TemplateAttribute"/>.</summary>
public static class Templates
{
    /// <summary>A fresh draft named after the path's last part, or null when there is no such template.</summary>
    public static SceneObject? Build(string path) =>
        World.Current.Outside.Templates.Build(path)?.Named(path[(path.LastIndexOf('/') + 1)..]);

    /// <summary>As <see cref="Build"/>, and puts the tree at the root of the scene.</summary>
    public static SceneObject? Instantiate(string path) => Build(path) is { } draft ? Scenes.Add(draft) : null;
}
