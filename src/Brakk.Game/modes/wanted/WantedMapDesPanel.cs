namespace Brakk.Game;

/// <summary>A pop-up with a title and a description.</summary>
public sealed class WantedMapDesPanel : BasePanel
{
    public required Label titleText;
    public required Label desText;

    public static WantedMapDesPanel? Instance => Current<WantedMapDesPanel>.Value;

    public override void Init()
    {
        Current<WantedMapDesPanel>.Value = this;
        base.Init();
    }

    public void SetDesText(string title, string text, int lineOfNum) => (titleText.Text, desText.Text) = (title, text);
}
