namespace Brakk.Game;

/// <summary>The backdrop of one arena.</summary>
public class EnvironmentBG : Component
{
    private const float StormBrightness = 0.5f;

    public SeaRenderer seaRender = null!;
    public List<Sprite> todarkObjList = [];

    public static Colour Darkened(Colour colour) => Colour.From(colour.AsVector() * StormBrightness) with { A = 1 };

    /// <summary>Starts the arena's own effects.</summary>
    public virtual void Init()
    {
        foreach (BrakkPSParam request in Ambience())
            BrakkPSManager.Instance.PlayBrakkPS(request);
    }

    /// <summary>Fresh requests for the effects that belong to this arena; they play for as long as it is shown.</summary>
    public virtual IEnumerable<BrakkPSParam> Ambience() => [];

    /// <summary>Dims the scenery and the sea for a storm. False, and nothing changes, when it has nothing to dim.</summary>
    public bool ToDark()
    {
        if (todarkObjList.Count == 0)
            return false;
        foreach (Sprite sprite in todarkObjList)
            sprite.Colour = Darkened(sprite.Colour);
        seaRender.Brightness = StormBrightness;
        return true;
    }

    public void ToLight() => seaRender.Brightness = 1;
}
