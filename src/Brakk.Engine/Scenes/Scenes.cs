namespace Brakk.Engine;

/// <summary>The running scene. A scene is the children of the template "Scenes/" + its name.</summary>
public static class Scenes
{
    public const string Folder = "Scenes/";

    /// <summary>Raised with the scene's name, after its create hooks and before its first-frame hooks.</summary>
    public static event Action<string> Loaded
    {
        add => World.Current.Stage.SceneListeners.Add(value);
        remove => World.Current.Stage.SceneListeners.Remove(value);
    }

    public static string Name => World.Current.Stage.SceneName;

    public static IReadOnlyList<SceneObject> Roots => World.Current.Stage.Roots;

    /// <summary>Replaces the scene at the start of the next frame. The last request wins.</summary>
    public static void Load(string name) => World.Current.Stage.RequestedScene = name;

    /// <summary>Puts a draft at the root of the scene, which runs its create and enable hooks.</summary>
    public static T Add<T>(T draft) where T : INode
    {
        if (draft.Owner.IsInScene || draft.Owner.Parent != null)
            throw new InvalidOperationException($"{draft.Owner.Path} has a place already");
        SceneObject.EnterScene([draft.Owner]);
        return draft;
    }

    /// <summary>The first active object of that name, roots before deeper ones.</summary>
    public static SceneObject? Find(string name) =>
        Roots.Concat(Roots.SelectMany(root => root.Tree())).FirstOrDefault(node => node.IsActiveInScene && node.Name == name);

    /// <summary>The first component of that type on an active object.</summary>
    public static T? Find<T>() where T : Component => FindAll<T>().FirstOrDefault(found => found.Owner.IsActiveInScene);

    /// <summary>Every component of that type in the scene, active or not.</summary>
    public static IEnumerable<T> FindAll<T>() where T : class => Roots.ToArray().SelectMany(root => root.GetAll<T>());
}
