/*
 * Shows the profile's Part figure and follows its changes while enabled. Enabling sets the figure
 * at once, since changes made while disabled were not heard.
 */
namespace Brakk.Game;

/// <summary>The counter of upgrade material.</summary>
public sealed class PartArea : Component
{
    public required Label partCountText;
    public required SceneObject partIcon;

    /// <summary>
    /// The figure on screen, updated at each step of a count. A change to 30 that interrupts a
    /// count from 10 to 20 at 15 therefore runs on from 15.
    /// </summary>
    private int curpart;

    public static PartArea? Instance => Current<PartArea>.Value;

    public void Init()
    {
        Current<PartArea>.Value = this;
        ShowAtOnce();
    }

    public void ShowGetPartPS() => MoneyCounters.Celebrate(partIcon, "UI_cailiao01", SoundName.GetParts);

    protected override void OnEnable()
    {
        PlayerData.Instance.OnPartChange += OnPartChange;
        ShowAtOnce();
    }

    protected override void OnDisable() => PlayerData.Instance.OnPartChange -= OnPartChange;

    private void ShowAtOnce()
    {
        // A count still running would overwrite the figure set here.
        Tweens.Kill(nameof(OnPartChange));
        ShowCount(PlayerData.Instance.Part);
    }

    private void OnPartChange(int value)
    {
        Tweens.Kill(nameof(OnPartChange));
        if (value > curpart)
            ShowGetPartPS();
        if (value != curpart)
            this.TweenInt(curpart, value, 0.5f, ShowCount).Id(nameof(OnPartChange));
    }

    private void ShowCount(int count) => (curpart, partCountText.Text) = (count, $"{count}");
}
