namespace Brakk.Game;

/// <summary>Switches the graphic on its object between grey and its own colours.</summary>
public sealed class ChangeToGrayMaterial : Component
{
    public bool startsGray = true;

    public void SetGray(bool isGray) => Get<Graphic>()?.IsGrey = isGray;

    protected override void OnCreate() => SetGray(startsGray);
}
