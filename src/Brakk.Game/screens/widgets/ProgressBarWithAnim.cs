namespace Brakk.Game;

/// <summary>
/// A bar that jumps to its value, with a second sprite behind it that trails after. The trailing tween is named after the
/// object, so bars on one screen need different names.
/// </summary>
public sealed class ProgressBarWithAnim : Component
{
    private const float TrailSeconds = 1;

    public Sprite? changeSprite;
    public required Sprite animSprite;
    public ChangeType changeType;
    public float minX, maxX, minY, maxY;

    public enum ChangeType
    {
        ChangeX = 0,
        ChangeY = 1,
    }

    public void SetProgress(float value)
    {
        if (changeSprite is null)
            return;

        float progress = value > 0 ? Math.Min(value, 1) : 0;
        Vector2 size = changeType == ChangeType.ChangeX
            ? changeSprite.Size with { X = float.Lerp(minX, maxX, progress) }
            : changeSprite.Size with { Y = float.Lerp(minY, maxY, progress) };

        changeSprite.SetActive(progress > 0);
        animSprite.SetActive(true);
        Tween trail = animSprite.ResizeTo(size, TrailSeconds).Replacing(nameof(ProgressBarWithAnim) + Owner.Name);
        if (progress > 0)
            changeSprite.Size = size;
        else
            trail.OnComplete(() => animSprite.SetActive(false));
    }
}
