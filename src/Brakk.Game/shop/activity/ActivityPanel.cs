namespace Brakk.Game;

/// <summary>The carousel of activities.</summary>
public sealed class ActivityPanel : BasePanel
{
    public bool isShowWeather;

    public static ActivityPanel? Instance => Current<ActivityPanel>.Value;

    public override void Init()
    {
        Current<ActivityPanel>.Value = this;
        base.Init();
    }

    public void SetShowWeather() => isShowWeather = true;
}
