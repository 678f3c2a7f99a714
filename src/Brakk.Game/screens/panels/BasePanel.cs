namespace Brakk.Game;

/// <summary>Base of every screen.</summary>
public abstract class BasePanel : Component
{
    public virtual void Init()
    {
    }

    public virtual void Show() => Owner.Active = true;

    public virtual void Hide() => Owner.Active = false;
}
