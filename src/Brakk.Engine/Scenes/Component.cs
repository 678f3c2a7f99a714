using System.Runtime.CompilerServices;

namespace Brakk.Engine;

/// <summary>
/// A piece of behaviour on a <see cref="SceneObject"/>. Its hooks begin when the object enters the scene; an exception in
/// one is logged and the frame goes on.
/// </summary>
public abstract class Component : INode
{
    private SceneObject? owner;
    private bool enabled = true;
    private bool hasRoutines;

    /// <summary>The object that carries this component. One that was never added to an object gets an object of its own.</summary>
    public SceneObject Owner => owner ?? new SceneObject(GetType().Name).Add(this).owner!;

    /// <summary>A number that no other object or component has.</summary>
    public int InstanceId { get; private set; } = SceneObject.NextId();

    /// <summary>False once the component's object has been destroyed.</summary>
    public bool IsAlive => owner?.IsAlive ?? true;

    /// <summary>Enabled and on an active object of the scene: only then do the per-frame hooks reach it.</summary>
    public bool IsRunning { get; private set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (owner != null)
                UpdateRunning();
        }
    }

    internal bool HadCreate { get; private set; }

    internal bool HadFirstFrame { get; set; }

    /// <summary>One bit for each <see cref="HookList"/> that holds this component.</summary>
    internal int Listings { get; set; }

    /// <summary>The first component of that type on the same object.</summary>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <summary>
    /// Calls <paramref name="action"/> after a delay, also while the object is inactive. Unless given, the call's name is the
    /// argument as written: <c>CallLater(Fire, 1)</c> is cancelled by <c>CancelCalls(nameof(Fire))</c>.
    /// </summary>
    public void CallLater(Action action, float delay, [CallerArgumentExpression(nameof(action))] string name = "") =>
        Owner.World.Calls.Add(this, name, action, Owner.World.Now + delay, 0);

    /// <summary>As <see cref="CallLater"/>, and then again after every <paramref name="interval"/>.</summary>
    public void CallRepeating(
        Action action, float delay, float interval, [CallerArgumentExpression(nameof(action))] string name = "") =>
        Owner.World.Calls.Add(this, name, action, Owner.World.Now + delay, interval);

    /// <summary>Cancels this component's pending calls of that name, or all of them.</summary>
    public void CancelCalls(string? name = null) => Owner.World.Calls.Cancel(this, name);

    public bool IsCallPending(string name) => Owner.World.Calls.IsPending(this, name);

    /// <summary>
    /// Runs a routine up to its first wait. It stops when the object is deactivated, and never starts on an inactive one.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, string? name = null)
    {
        var routine = new Routine(this, steps, name);
        if (Owner.IsActiveInScene)
        {
            hasRoutines = true;
            Owner.World.Routines.Start(routine, Owner.World);
        }
        else
        {
            routine.Stop();
            Log.Warning($"A routine cannot start on the inactive object {Owner.Path}");
        }

        return routine;
    }

    /// <summary>Stops this component's routines of that name, or all of them.</summary>
    public void StopRoutines(string? name = null) => Owner.World.Routines.Stop(this, name);

    internal void AttachTo(SceneObject carrier)
    {
        if (owner != null)
            throw new InvalidOperationException($"This {GetType().Name} is already on {owner.Path}");
        owner = carrier;
    }

    /// <summary>A copy with the same settings that has no object and has run no hook.</summary>
    internal Component CopyUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy.owner = null;
        copy.InstanceId = SceneObject.NextId();
        copy.Listings = 0;
        copy.IsRunning = copy.HadCreate = copy.HadFirstFrame = copy.hasRoutines = false;
        return copy;
    }

    internal void Create()
    {
        if (HadCreate)
            return;
        HadCreate = true;
        Raise(Hook.Create);
    }

    internal void UpdateRunning()
    {
        if (hasRoutines && !Owner.IsActiveInScene)
        {
            hasRoutines = false;
            StopRoutines();
        }

        bool shouldRun = HadCreate && enabled && Owner.IsActiveInScene;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            Owner.World.Stage.Enlist(this);
        Raise(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Raise(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: OnFirstFrame(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception);
        }
    }

    /// <summary>Once, when the object enters the scene, active or not; parents before children.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first per-frame hook.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After all frame hooks, calls, routines and tweens.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>At once on deactivation, and also before <see cref="OnDestroy"/>.</summary>
    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    /// <summary>The window was minimised (true) or restored. Reaches running components only.</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>The run is ending in good order. Reaches running components only.</summary>
    protected virtual void OnQuit() { }
}
