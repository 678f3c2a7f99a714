namespace Brakk.Engine;

/// <summary>How one graphic appears in this frame.</summary>
/// <param name="Matrix">From its object's space to the screen.</param>
/// <param name="View">From the world to the screen.</param>
/// <param name="Clip">The part of the screen that it may cover.</param>
internal readonly record struct DrawState(Matrix3x2 Matrix, Matrix3x2 View, Rect Clip, float Opacity)
{
    public float Magnification => MagnificationOf(Matrix);

    public static float MagnificationOf(in Matrix3x2 matrix) =>
        MathF.Sqrt(Math.Max(matrix.M11 * matrix.M11 + matrix.M12 * matrix.M12, matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22));

    public bool Shows(Rect local) => local.Transformed(Matrix).Overlaps(Clip);
}
