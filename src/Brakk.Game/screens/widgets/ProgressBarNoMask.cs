namespace Brakk.Game;

/// <summary>A bar drawn by resizing a sliced sprite between a least and a greatest size.</summary>
public sealed class ProgressBarNoMask : Component
{
    public Sprite? changeSprite;
    public ChangeType changeType;
    public float minX, maxX, minY, maxY;

    private float progress;

    public enum ChangeType
    {
        ChangeX = 0,
        ChangeY = 1,
    }

    /// <summary>From 0, where the sprite is hidden, to 1.</summary>
    public float Value
    {
        get => progress;
        set => SetProgress(value);
    }

    public void SetProgress(float value)
    {
        if (changeSprite is null)
            return;

        progress = value > 0 ? Math.Min(value, 1) : 0;
        changeSprite.SetActive(progress > 0);
        if (progress == 0)
            return;

        if (changeType == ChangeType.ChangeX)
            changeSprite.Width = float.Lerp(minX, maxX, progress);
        else
            changeSprite.Height = float.Lerp(minY, maxY, progress);
    }
}
