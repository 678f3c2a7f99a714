namespace Brakk.Game;

/// <summary>Keeps the label on its object at the text of a key.</summary>
public sealed class LocalizationTool : LocalizationBinder
{
    public void SetText(int languageIndex) => Refresh(languageIndex);

    protected override void Show(string text) => Get<Label>()?.Text = text;
}
