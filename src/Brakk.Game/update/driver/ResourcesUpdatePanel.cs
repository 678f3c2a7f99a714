namespace Brakk.Game;

/// <summary>Shows which bundle the content update is downloading or unpacking.</summary>
public sealed class ResourcesUpdatePanel : Component
{
    public static ResourcesUpdatePanel? Instance => Current<ResourcesUpdatePanel>.Value;

    public string Text { get; private set; } = "";

    public float Progress { get; private set; }

    public void SetProgress(int step, int total, bool isDownload)
    {
        Text = string.Format(LocalizationData.Instance.GetText(isDownload ? "Load_Download" : "Load_Zip"), step);
        Progress = ((2f * step) + (isDownload ? 0 : 1)) / (2f * total);
    }

    protected override void OnCreate() => Current<ResourcesUpdatePanel>.Value = this;
}
