/*
 * Holds a world's root objects and puts off work that would disturb running hooks. Doom and
 * RequestedScene only note a wish, and Enlist queues a component's first frame; RemoveDestroyed,
 * LoadRequestedScene and RunFirstFrames carry these out when called. SceneObject does the actual
 * entering and destroying, and updates Roots as it does.
 */
namespace Brakk.Engine;

/// <summary>A world's scene tree and the life cycle of what is in it.</summary>
internal sealed class Stage
{
    private readonly List<Component> newcomers = [];
    private readonly List<SceneObject> doomed = [];
    private readonly Stack<List<SceneObject>> spareLists = [];

    public List<SceneObject> Roots { get; } = [];

    public HookList PhysicsHooks { get; } = new(Hook.PhysicsStep);

    public HookList FrameHooks { get; } = new(Hook.Frame);

    public HookList LateFrameHooks { get; } = new(Hook.LateFrame);

    public string SceneName { get; private set; } = "";

    public string? RequestedScene { get; set; }

    public List<Action<string>> SceneListeners { get; } = [];

    /// <summary>Pictures that the scene is about to show, as it will show them; see <see cref="Foresight"/>.</summary>
    public Queue<(Picture Picture, float Magnification, bool Grey)> Expected { get; } = [];

    public void Enlist(Component component)
    {
        if (!component.HadFirstFrame)
            newcomers.Add(component);
        PhysicsHooks.Add(component);
        FrameHooks.Add(component);
        LateFrameHooks.Add(component);
    }

    public void RunFirstFrames()
    {
        // By index, because a hook may enlist more components, which then get their first frame in
        // this same pass.
        for (int i = 0; i < newcomers.Count; i++)
        {
            if (newcomers[i] is not { IsRunning: true, HadFirstFrame: false } component)
                continue;
            // Set before the hook runs, so that enlisting again from within it queues nothing.
            component.HadFirstFrame = true;
            component.Raise(Hook.FirstFrame);
        }

        newcomers.Clear();
    }

    public void Broadcast(Hook hook)
    {
        foreach (Component component in Roots.SelectMany(root => root.GetAll<Component>()).ToList())
        {
            // Asked at each one's turn, since an earlier hook may have stopped it.
            if (component.IsRunning)
                component.Raise(hook);
        }
    }

    public void Doom(SceneObject victim) => doomed.Add(victim);

    public void RemoveDestroyed()
    {
        // Destroy hooks may doom further objects; these go in another round of the same call.
        while (doomed.Count > 0)
        {
            SceneObject[] victims = [.. doomed.Where(victim => victim.IsAlive).Distinct()];
            doomed.Clear();
            SceneObject.DestroyNow(victims);
        }
    }

    public void DestroyEverything() => SceneObject.DestroyNow([.. Roots]);

    public void LoadRequestedScene()
    {
        if (RequestedScene is not { } name)
            return;
        // Cleared first, so that a request made by a hook or listener during this load survives
        // for the next call.
        RequestedScene = null;
        SceneObject.DestroyNow([.. Roots.Where(root => !root.IsKept)]);
        Expected.Clear();
        SceneName = name;
        Guard.Run(Enter, name);
        foreach (Action<string> listener in SceneListeners.ToArray())
            Guard.Run(listener, name);
    }

    /// <summary>
    /// Nested activity changes each rent their own list, so an inner one cannot overwrite the list
    /// being walked.
    /// </summary>
    public List<SceneObject> RentList() => spareLists.TryPop(out List<SceneObject>? list) ? list : [];

    public void Return(List<SceneObject> list)
    {
        list.Clear();
        spareLists.Push(list);
    }

    private static void Enter(string name)
    {
        SceneObject scene = Templates.Build(Scenes.Folder + name) ?? throw new InvalidOperationException($"There is no scene {name}");
        // A copy, because SetParent takes each top out of scene.Children.
        SceneObject[] tops = [.. scene.Children];
        foreach (SceneObject top in tops)
            top.SetParent(null, keepWorldPose: false);
        SceneObject.EnterScene(tops);
    }
}
