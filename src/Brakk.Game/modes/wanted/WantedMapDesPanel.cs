namespace Brakk.Game;

/// <summary>A pop-up with a title and a description, for any screen that has something to explain.</summary>
public sealed class WantedMapDesPanel : BasePanel
{
    /// <summary>The line length that fills the dialog.</summary>
    public const int LineLength = 32;

    private const float CharacterWidth = 19;

    public required Label titleText;
    public required Label tipsText;

    public static WantedMapDesPanel? Instance => Current<WantedMapDesPanel>.Value;

    /// <summary>Fills the pop-up and opens it.</summary>
    public static void Tell(string title, string text)
    {
        Instance?.SetDesText(title, text, LineLength);
        MainSceneUIControl.Instance?.Show(PanelType.WantedMapDesPanel);
    }

    public override void Init()
    {
        Current<WantedMapDesPanel>.Value = this;
        base.Init();
    }

    /// <summary>The text wraps at about <paramref name="lineOfNum"/> wide characters. The caller shows the pop-up.</summary>
    public void SetDesText(string titleStr, string desStr, int lineOfNum)
    {
        tipsText.MaxWidth = lineOfNum * CharacterWidth;
        tipsText.Text = desStr;
        titleText.Text = titleStr;
    }

    public void CloseOnClick() => MainSceneUIControl.Instance?.Hide(PanelType.WantedMapDesPanel);
}
