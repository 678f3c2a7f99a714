namespace Brakk.Engine;

/// <summary>Hands out instances of templates and takes them back for reuse.</summary>
/// <param name="name">The name that <see cref="Find"/> knows the pool by.</param>
/// <param name="folders">The resource folders, such as "PS/", in which its templates are looked for.</param>
public sealed class ObjectPool(string name, params string[] folders) : Component
{
    private static readonly PerRun<Dictionary<string, ObjectPool>> Pools = new(() => []);
    private readonly Dictionary<string, Stack<SceneObject>> resting = [];
    private readonly Dictionary<SceneObject, Loan> loans = [];

    /// <summary>The living pool of that name. Put a pool ahead of its users in the tree.</summary>
    public static ObjectPool? Find(string name) => Pools.Value.GetValueOrDefault(name) is { IsAlive: true } pool ? pool : null;

    public string Name { get; } = name;

    /// <summary>
    /// An active instance under the pool's object, in the pose that its template gives it.
    /// Null, with an error logged, when there is no such template.
    /// </summary>
    public SceneObject? Spawn(string template)
    {
        SceneObject? instance = TakeResting(template) ?? Make(template);
        if (instance == null)
        {
            Log.Error($"The pool {Name} has no template {template}");
            return null;
        }

        Loan loan = loans[instance];
        loan.IsOut = true;
        Owner.Attach(instance);
        (instance.LocalPosition, instance.LocalAngle, instance.LocalScale) = (loan.Position, loan.Angle, loan.Scale);
        instance.Active = true;
        return instance;
    }

    /// <summary>Deactivates an instance and keeps it for later. One that is destroyed, foreign or already back is ignored.</summary>
    public void Despawn(SceneObject instance, SceneObject? parent = null)
    {
        if (!instance.IsAlive)
            loans.Remove(instance);
        if (!loans.TryGetValue(instance, out Loan? loan) || !loan.IsOut || !IsAlive)
            return;
        loan.IsOut = false;
        instance.Active = false;
        (parent ?? Owner).Attach(instance);
        if (!resting.TryGetValue(loan.Template, out Stack<SceneObject>? stack))
            resting[loan.Template] = stack = [];
        stack.Push(instance);
    }

    private SceneObject? TakeResting(string template)
    {
        while (resting.GetValueOrDefault(template)?.TryPop(out SceneObject? instance) == true)
        {
            if (instance!.IsAlive)
                return instance;
            loans.Remove(instance);
        }

        return null;
    }

    private SceneObject? Make(string template)
    {
        foreach (string folder in folders)
        {
            if (Templates.Build(folder + template) is not { } made)
                continue;
            loans[made] = new Loan(template, made.LocalPosition, made.LocalAngle, made.LocalScale);
            return made;
        }

        return null;
    }

    protected override void OnCreate() => Pools.Value[Name] = this;

    private sealed record Loan(string Template, Vector3 Position, float Angle, Vector2 Scale)
    {
        public bool IsOut { get; set; }
    }
}
