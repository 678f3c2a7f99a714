namespace Brakk.Engine;

/// <summary>A component that draws.</summary>
public abstract class Graphic : Component
{
    public Colour Colour { get; set; } = Colour.White;

    public float Alpha
    {
        get => Colour.A;
        set => Colour = Colour with { A = value };
    }

    /// <summary>Drawn without colour, as something locked is.</summary>
    public bool IsGrey { get; set; }

    /// <summary>The object's sorting order; see <see cref="SceneObject.Order"/>.</summary>
    public int Order
    {
        get => Owner.Order;
        set => Owner.Order = value;
    }

    /// <summary>Adds the pictures that it can show, as they would be seen through these matrices; see <see cref="DrawState"/>.</summary>
    internal virtual void Foresee(Queue<(Picture Picture, float Magnification, bool Grey)> expected, in DrawState state) { }

    /// <summary>What it covers, in its object's space.</summary>
    public abstract Rect Bounds { get; }

    /// <summary>Tweens the alpha. The tween's target is this graphic.</summary>
    public Tween FadeTo(float alpha, float seconds) =>
        new ValueTween(Owner, this, seconds, () => new Vector4(Alpha), _ => new Vector4(alpha), value => Alpha = value.X);

    public Tween ColourTo(Colour goal, float seconds) =>
        new ValueTween(Owner, this, seconds, () => Colour.AsVector(), _ => goal.AsVector(), value => Colour = Colour.From(value));

    internal abstract void Draw(DrawList list, in DrawState state);
}
