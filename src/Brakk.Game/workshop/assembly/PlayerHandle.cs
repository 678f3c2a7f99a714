namespace Brakk.Game;

/// <summary>The workshop's input: picks the part under the finger and drives its touch cycle.</summary>
public sealed class PlayerHandle : Component
{
    /// <summary>The tutorial's mounting step is running.</summary>
    public bool isGuiding;

    public static PlayerHandle? Instance => Current<PlayerHandle>.Value;

    protected override void OnCreate() => Current<PlayerHandle>.Value = this;
}
