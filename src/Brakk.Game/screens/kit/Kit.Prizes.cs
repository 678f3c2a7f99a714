namespace Brakk.Game;

public static partial class Kit
{
    /// <summary>Darkens the whole screen around its middle, for a prize that stands in no dialog.</summary>
    public static Sprite Spotlight() => Picture("spotlight", Screen.Width, Screen.Height);

    /// <summary>Light and turning rays, for behind a prize.</summary>
    public static SceneObject Halo(Colour colour, float size) =>
        Group("Halo", Rays(size).Tinted(colour.Faded(0.6f)), Glow(size * 0.75f).Tinted(colour));

    /// <summary>A burst of stars each time it appears, and a lasting twinkle.</summary>
    public static Particles Celebration() =>
        new Particles("fx_ring") { Burst = 1, Life = 0.5f, Scale = 0.6f, Growth = 7, Colour = Theme.Gold, FadeOut = 1 }.Holding(
            new Particles("fx_star", "fx_twinkle")
            {
                Burst = 26,
                Rate = 5,
                Radius = (60, 110),
                Life = (0.7f, 1.4f),
                Speed = (160, 620),
                Drag = 2.5f,
                Scale = (0.3f, 0.8f),
                Spin = (-180, 180),
                Colour = Colour.White,
                EndColour = Theme.Gold,
            });

    /// <summary>Springs its object up from nothing whenever that appears.</summary>
    public static TweenAnimation GrowIn(float delay = 0) => new()
    {
        autoPlay = true,
        tweenType = TweenAnimation.TweenType.Scale,
        end = Vector3.One,
        useTime = 0.35f,
        delayTime = delay,
        easeType = Ease.OutBack,
    };

    /// <summary>Tells that a tap anywhere goes on.</summary>
    public static Label TapHint() => Text("Reward_TapToContinue", 24, 600).With(new Sway { Flicker = 0.5f, Period = 1.4f });

    /// <summary>A place that shows any ship part, fitted into this size.</summary>
    public static PartPicture PartPicture(float width, float height) =>
        new PartPicture { Size = new Vector2(width, height) }.Raised(Game.PartPicture.Rise);

    /// <summary>A <see cref="Card(Colour, float, float)"/> that shows any ship part with its quality and name.</summary>
    public static PartCard PartCard(float width = 172, float height = 236)
    {
        Card card = Card(Colour.White, width, height);
        PartPicture picture = card.Window.Attach(PartPicture(card.Pane.Width - 12, card.Pane.Height - 12));
        return card.Owner.Add(new PartCard { Card = card, Picture = picture });
    }

    /// <summary>A chest whose lid can be moved. It is 152 by 132 before scaling.</summary>
    public static ChestPicture Chest()
    {
        var chest = new ChestPicture { Body = new Sprite().Named("Body"), Lid = new Sprite().Named("Lid") };
        return chest.Holding(chest.Body, chest.Lid);
    }
}
