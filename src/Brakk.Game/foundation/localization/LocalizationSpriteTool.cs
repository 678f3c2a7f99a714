namespace Brakk.Game;

/// <summary>Keeps the sprite on its object at the picture that the text of a key names.</summary>
public sealed class LocalizationSpriteTool : LocalizationBinder
{
    public void SetSprite(int languageIndex) => Refresh(languageIndex);

    protected override void Show(string text) => Get<Sprite>()?.Name = text;
}
