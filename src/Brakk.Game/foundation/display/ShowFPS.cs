using System.Globalization;

namespace Brakk.Game;

/// <summary>
/// Shows the frame rate in the label on its object. It switches itself off at first; enable it again to see it.
/// </summary>
public sealed class ShowFPS : Component
{
    /// <summary>Seconds between two readings.</summary>
    public float f_UpdateInterval = 0.5f;

    private DateTime f_LastInterval;
    private int i_Frames;

    public float f_Fps { get; private set; }

    protected override void OnFirstFrame() => Enabled = false;

    protected override void OnEnable() => Restart();

    protected override void OnDisable() => Get<Label>()?.Text = "";

    protected override void OnFrame()
    {
        i_Frames++;
        double elapsed = (Clock.UtcNow - f_LastInterval).TotalSeconds;
        if (elapsed <= f_UpdateInterval)
            return;

        f_Fps = (float)(i_Frames / elapsed);
        Get<Label>()?.Text = f_Fps.ToString("F2", CultureInfo.InvariantCulture);
        Restart();
    }

    private void Restart()
    {
        f_LastInterval = Clock.UtcNow;
        i_Frames = 0;
    }
}
