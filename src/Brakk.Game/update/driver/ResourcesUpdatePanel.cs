using System.Globalization;

namespace Brakk.Game;

/// <summary>Shows which bundle the content update is downloading or unpacking.</summary>
public sealed class ResourcesUpdatePanel : Component
{
    public static ResourcesUpdatePanel? Instance => Current<ResourcesUpdatePanel>.Value;

    public required Label loadingText { get; init; }

    public required ProgressBarNoMask progressBar { get; init; }

    /// <param name="step">The number of the bundle, from 1.</param>
    /// <param name="total">How many bundles this run fetches.</param>
    /// <param name="isDownload">False while the bundle is unpacked.</param>
    public void SetProgress(int step, int total, bool isDownload)
    {
        string format = LocalizationData.Instance.GetText(isDownload ? "Load_Download" : "Load_Zip");
        loadingText.Text = string.Format(CultureInfo.InvariantCulture, format, step);
        progressBar.SetProgress((2f * step + (isDownload ? 0 : 1)) / (2f * total));
    }

    protected override void OnCreate() => Current<ResourcesUpdatePanel>.Value = this;
}
