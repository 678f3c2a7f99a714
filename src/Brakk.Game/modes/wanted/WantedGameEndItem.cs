/*
 * Plays the result of one fight. SetData and SetOpponent fill the row and hide both stars;
 * ShowAnim then counts the score up or down from 0 and has Stamp show one star as the count
 * starts. SetData must come first, since the animation reads the score and the win flag it keeps.
 */
namespace Brakk.Game;

/// <summary>One fight of a finished run: the opponent's poster, stamped with a star and the change in score.</summary>
public sealed class WantedGameEndItem : Component
{
    private const float Seconds = 0.3f, Stagger = 0.2f;

    public required Label scoreText;
    public required Label nameText;
    public required Sprite portrait;
    public required SceneObject star;
    public required SceneObject grayStar;

    public int score { get; private set; }

    public bool isWin { get; private set; } = true;

    public static Colour ColourOf(bool isGain) => isGain ? Colour.Bytes(255, 160, 87) : Colour.Bytes(191, 191, 191);

    public void SetData(int score, bool iswin)
    {
        (this.score, isWin) = (score, iswin);
        scoreText.Text = "+0";
        star.Active = grayStar.Active = false;
    }

    public void SetOpponent(PlayerInfoParam info) =>
        (nameText.Text, portrait.Name) = (info.nickName, CaptainData.Instance.GetSpriteName(info.SelectCaptainId));

    /// <summary>
    /// Each row starts 0.2 s after the one before, so the 0.3 s counts overlap: row 4 runs from 0.8
    /// to 1.1 s. A negative count brings its own minus sign.
    /// </summary>
    public void ShowAnim(int index) =>
        this.TweenInt(0, score, Seconds, count =>
            scoreText.Text = count > 0 ? $"+{count}" : $"{count}").Delay(index * Stagger).OnStart(Stamp);

    private void Stamp()
    {
        SceneObject stamp = isWin ? star : grayStar;
        stamp.Active = true;
        // Shrinks from triple size in the same time as the count.
        stamp.Scaled(3).ScaleTo(1, Seconds).Ease(Ease.OutExpo);
        scoreText.Colour = Theme.OnPaper(ColourOf(isWin));
        if (isWin)
            AudioManager.Instance.PlaySound(SoundName.Star);
    }
}
