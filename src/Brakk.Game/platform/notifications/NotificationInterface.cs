namespace Brakk.Game;

/// <summary>For platforms whose reminders do not go through the host. This build has none.</summary>
public sealed class NotificationInterface : MonoSingletonBase<NotificationInterface>
{
    public void SetNotification(string text, DateTime alertTime)
    {
    }

    public void CleanNotification()
    {
    }
}
