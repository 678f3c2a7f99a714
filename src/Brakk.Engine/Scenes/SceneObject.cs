using System.Reflection;

namespace Brakk.Engine;

/// <summary>
/// A node of the scene tree. A new one is a draft, whose components sleep; it enters the scene through
/// <see cref="Scenes.Add"/> or by becoming the child of an object that is there.
/// </summary>
public sealed partial class SceneObject(string name) : INode
{
    private static int lastId;
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool active = true;

    public string Name { get; set; } = name;

    public string Tag { get; set; } = "";

    /// <summary>A number that no other object or component has.</summary>
    public int InstanceId { get; } = NextId();

    public World World { get; } = World.Current;

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The names from the root down to this object.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public bool IsInScene { get; private set; }

    /// <summary>False from the end of the frame in which the object was destroyed.</summary>
    public bool IsAlive { get; private set; } = true;

    /// <summary>The object's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value)
                return;
            active = value;
            UpdateActivity();
        }
    }

    /// <summary>In the scene, and active like all its ancestors.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The layer (0 to 31) for touches, cameras and contacts. Until it is set, the parent's.</summary>
    public int Layer
    {
        get => OwnLayer ?? Parent?.Layer ?? 0;
        set => OwnLayer = value;
    }

    /// <summary>
    /// The sorting order: higher is drawn later. Until it is set, the parent's plus <see cref="OrderShift"/>.
    /// Within one order nearer z is drawn later, and within one z, what comes later in the tree.
    /// </summary>
    public int Order
    {
        get => OwnOrder ?? (Parent?.Order ?? 0) + OrderShift;
        set => OwnOrder = value;
    }

    public int OrderShift { get; set; }

    /// <summary>The layer that was set on this object; null while it follows its parent.</summary>
    public int? OwnLayer { get; set; }

    /// <summary>The order that was set on this object; null while it follows its parent.</summary>
    public int? OwnOrder { get; set; }

    /// <summary>When set, this object and all below it are drawn and touched only inside this local rectangle.</summary>
    public Rect? Clip { get; set; }

    /// <summary>Multiplies the alpha of all that this object and those below it draw.</summary>
    public float Opacity { get; set; } = 1;

    SceneObject INode.Owner => this;

    internal bool IsKept { get; private set; }

    internal List<SceneObject> ChildList => children;

    internal List<Component> ComponentList => components;

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        components.Add(component);
        if (IsInScene)
        {
            component.Create();
            component.UpdateRunning();
        }

        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (Component component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The first component of that type on this object, which must have one.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}");

    /// <summary>The nearest component of that type on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>Every component of that type on this object and below it, active or not, in tree order.</summary>
    public IEnumerable<T> GetAll<T>() where T : class => Tree().SelectMany(node => node.components.OfType<T>());

    /// <summary>This object and all below it, parents first.</summary>
    public List<SceneObject> Tree()
    {
        var all = new List<SceneObject>();
        CollectTree(all);
        return all;
    }

    /// <summary>The descendant at a path of child names, such as "Body/Flag".</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? node = this;
        foreach (string step in path.Split('/'))
            node = node?.children.Find(child => child.Name == step);
        return node;
    }

    public bool IsInside(SceneObject ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    /// <summary>Makes <paramref name="child"/> the last child, keeping its local pose.</summary>
    public T Attach<T>(T child) where T : INode
    {
        child.Owner.SetParent(this, keepWorldPose: false);
        return child;
    }

    /// <summary>Moves the object under <paramref name="parent"/> as its last child, or to the root of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || !IsAlive)
            return;
        if (parent != null && parent.IsInside(this))
            throw new InvalidOperationException($"{Path} cannot become its own descendant");
        if (parent is { IsAlive: false })
            throw new InvalidOperationException($"{Path} cannot be put under the destroyed {parent.Path}");

        (Vector3 position, float angle, Vector2 scale) = keepWorldPose ? (Position, Angle, Scale) : default;
        Siblings?.Remove(this);
        Parent = parent;
        Siblings?.Add(this);
        InvalidatePose();
        if (keepWorldPose)
            (Position, Angle, Scale) = (position, angle, scale);

        if (!IsInScene && parent is { IsInScene: true })
            EnterScene([this]);
        else
            UpdateActivity();
    }

    /// <summary>Moves the object to that place among its parent's children.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Siblings is not { } siblings)
            return;
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    /// <summary>Lets the object and its children outlive scene loads, at the root of the scene.</summary>
    public void KeepAcrossScenes()
    {
        SetParent(null);
        IsKept = true;
    }

    /// <summary>Ends the object and all below it at the end of this frame, with their tweens, calls and routines.</summary>
    public void Destroy() => World.Stage.Doom(this);

    /// <summary>Calls the public method of that name on every component that has one. False if none has.</summary>
    public bool Send(string method, params object[] arguments)
    {
        Type[] types = [.. arguments.Select(argument => argument.GetType())];
        bool received = false;
        foreach (Component component in components.ToArray())
        {
            MethodInfo? target = component.GetType().GetMethod(method, types);
            target?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, arguments, null);
            received |= target != null;
        }

        return received;
    }

    public override string ToString() => Path;

    internal static int NextId() => Interlocked.Increment(ref lastId);

    /// <summary>Brings drafts to life together: first every create hook, then every enable hook.</summary>
    internal static void EnterScene(IReadOnlyList<SceneObject> tops)
    {
        var nodes = new List<SceneObject>();
        foreach (SceneObject top in tops)
        {
            top.CollectTree(nodes);
            if (top.Parent == null)
                top.World.Stage.Roots.Add(top);
        }

        foreach (SceneObject node in nodes)
        {
            node.IsInScene = true;
            node.IsActiveInScene = node.ShouldBeActive;
        }

        foreach (SceneObject node in nodes)
        {
            for (int i = 0; i < node.components.Count; i++)
                node.components[i].Create();
        }

        foreach (SceneObject node in nodes)
            node.UpdateComponents();
    }

    /// <summary>Ends objects together: first every disable hook, then every destroy hook.</summary>
    internal static void DestroyNow(IReadOnlyList<SceneObject> tops)
    {
        foreach (SceneObject top in tops)
            top.Active = false;
        var nodes = new List<SceneObject>();
        foreach (SceneObject top in tops)
            top.CollectTree(nodes);

        foreach (SceneObject node in nodes.Where(node => node.IsAlive).Distinct().ToList())
        {
            for (int i = 0; i < node.components.Count; i++)
            {
                if (node.components[i].HadCreate)
                    node.components[i].Raise(Hook.Destroy);
            }
        }

        foreach (SceneObject top in tops)
        {
            top.Siblings?.Remove(top);
            foreach (SceneObject node in top.Tree())
                node.IsAlive = node.IsInScene = false;
        }
    }

    private List<SceneObject>? Siblings => Parent?.children ?? (IsInScene ? World.Stage.Roots : null);

    private bool ShouldBeActive => active && IsInScene && (Parent?.IsActiveInScene ?? true);

    private void CollectTree(List<SceneObject> all)
    {
        all.Add(this);
        foreach (SceneObject child in children)
            child.CollectTree(all);
    }

    // All flags change before any hook runs, and hooks may change the tree, so they run over a list made beforehand.
    private void UpdateActivity()
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        List<SceneObject> changed = World.Stage.RentList();
        MarkActivity(changed);
        foreach (SceneObject node in changed)
            node.UpdateComponents();
        World.Stage.Return(changed);
    }

    private void MarkActivity(List<SceneObject> changed)
    {
        if (IsActiveInScene == ShouldBeActive)
            return;
        IsActiveInScene = !IsActiveInScene;
        changed.Add(this);
        foreach (SceneObject child in children)
            child.MarkActivity(changed);
    }

    private void UpdateComponents()
    {
        for (int i = 0; i < components.Count; i++)
            components[i].UpdateRunning();
    }
}
