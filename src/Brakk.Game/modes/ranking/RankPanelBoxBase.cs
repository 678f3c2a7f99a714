namespace Brakk.Game;

/// <summary>What one tab of the ranking screen shows.</summary>
public abstract class RankPanelBoxBase : Component
{
    public virtual void Show()
    {
    }

    public virtual void Hide()
    {
    }

    protected static void Report(string state) => CollectInfoEvent.SendEvent(EventType.RankPanel, "state", state);
}
