namespace Brakk.Game;

/// <summary>A switch whose knob slides between on and off.</summary>
public sealed class MusicSoundBar : Component
{
    private const float KnobReach = 28;
    private const float SlideSeconds = 0.2f;

    public bool isOpen = true;
    public required SceneObject barTran;

    public void SetButton(bool isOpen)
    {
        this.isOpen = isOpen;
        barTran.MoveXTo(isOpen ? KnobReach : -KnobReach, SlideSeconds).Ease(Ease.OutBounce);
    }
}
