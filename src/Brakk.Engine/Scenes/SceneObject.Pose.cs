namespace Brakk.Engine;

// Where the object is. The screen is 1280 × 720 units around the origin, y points up and smaller z is nearer.
public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Vector2 localScale = Vector2.One;
    private float localAngle, turn, worldZ;
    private Matrix3x2 matrix;
    private bool isPoseStale = true;
    private int poseVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            InvalidatePose();
        }
    }

    public float X
    {
        get => localPosition.X;
        set => LocalPosition = localPosition with { X = value };
    }

    public float Y
    {
        get => localPosition.Y;
        set => LocalPosition = localPosition with { Y = value };
    }

    public Vector2 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            InvalidatePose();
        }
    }

    /// <summary>Degrees anticlockwise, read back from 0 up to 360.</summary>
    public float LocalAngle
    {
        get => localAngle;
        set
        {
            localAngle = Degrees.Wrap(value);
            InvalidatePose();
        }
    }

    /// <summary>Degrees about the y axis, as a card is flipped; it foreshortens the object.</summary>
    public float Turn
    {
        get => turn;
        set
        {
            turn = value;
            InvalidatePose();
        }
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => new(Matrix.Translation, worldZ);
        set
        {
            if (Parent == null)
                LocalPosition = value;
            else if (Matrix3x2.Invert(Parent.Matrix, out Matrix3x2 inverse))
                LocalPosition = new Vector3(Vector2.Transform(value.AsVector2(), inverse), value.Z - Parent.worldZ);
        }
    }

    /// <summary>The angle in the world. Under a mirrored parent, 30 locally reads 330.</summary>
    public float Angle
    {
        get => Parent == null ? localAngle : Degrees.Wrap(Parent.Angle + Parent.Handedness * localAngle);
        set => LocalAngle = Parent == null ? value : (value - Parent.Angle) * Parent.Handedness;
    }

    /// <summary>The product of all local scales from the root down. An axis that the parent has collapsed cannot be set.</summary>
    public Vector2 Scale
    {
        get => Parent == null ? localScale : localScale * Parent.Scale;
        set
        {
            Vector2 outer = Parent?.Scale ?? Vector2.One;
            LocalScale = new Vector2(
                outer.X == 0 ? localScale.X : value.X / outer.X,
                outer.Y == 0 ? localScale.Y : value.Y / outer.Y);
        }
    }

    /// <summary>From local space to the world.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (isPoseStale)
                ComputePose();
            return matrix;
        }
    }

    /// <summary>Rises whenever this object or one above it is moved, so that others can tell cheaply.</summary>
    internal int PoseVersion
    {
        get
        {
            if (isPoseStale)
                ComputePose();
            return poseVersion;
        }
    }

    /// <summary>Moves, in world space, how this object and all below it are drawn; physics blends its steps with it.</summary>
    internal Matrix3x2? DrawShift { get; set; }

    private float Handedness => Scale is var scale && scale.X * scale.Y < 0 ? -1 : 1;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A world point in local space; infinitely far away while the object is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(Matrix, out Matrix3x2 inverse) ? Vector2.Transform(world, inverse) : Vector2.PositiveInfinity;

    private void ComputePose()
    {
        (float sin, float cos) = localAngle == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(localAngle));
        float narrowing = turn == 0 ? 1 : MathF.Cos(float.DegreesToRadians(turn));
        matrix = new Matrix3x2(
            cos * localScale.X * narrowing, sin * localScale.X,
            -sin * localScale.Y * narrowing, cos * localScale.Y,
            localPosition.X, localPosition.Y);
        worldZ = localPosition.Z;
        if (Parent != null)
        {
            matrix *= Parent.Matrix;
            worldZ += Parent.worldZ;
        }

        isPoseStale = false;
        poseVersion++;
    }

    // An object is never fresh while its parent is stale, so a stale one has only stale descendants.
    private void InvalidatePose()
    {
        if (isPoseStale)
            return;
        isPoseStale = true;
        foreach (SceneObject child in children)
            child.InvalidatePose();
    }
}
