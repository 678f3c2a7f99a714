namespace Brakk.Game;

/// <summary>Receives the progress of achievements. This build has no service to pass it on to.</summary>
public sealed class IOSSocialManage : SingletonBase<IOSSocialManage>
{
    public enum AchievementType
    {
        achievement_be_korvan = 1,
        achievement_rare = 2,
        achievement_epic = 3,
        achievement_legendary = 4,
        achievement_captain = 5,
        achievement_millionaire = 6,
        achievement_billionaire = 7,
        achievement_ace = 8,
        achievement_invincible = 9,
        achievement_tome = 10,
    }

    /// <summary><paramref name="progress"/> is in percent.</summary>
    public void ReportProgress(AchievementType aType, double progress)
    {
    }

    public void ReportProgressCallback(bool success) => Log.Info("Report Progress Callback " + success);
}
