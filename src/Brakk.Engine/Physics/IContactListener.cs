namespace Brakk.Engine;

/// <summary>
/// A component that hears, while it runs, of the triggers on its object and of those that name it their receiver.
/// </summary>
public interface IContactListener
{
    /// <summary>An overlap began. One that exists when a collider is enabled, or its body starts, begins then.</summary>
    void OnContactEnter(Collider other);

    /// <summary>An overlap ended, perhaps because <paramref name="other"/> was disabled or destroyed.</summary>
    void OnContactExit(Collider other) { }
}
