using System.Numerics;

namespace Brakk.Content;

/// <summary>A sprite that moves by itself on a part. Its pivot is its joint, which sits at <paramref name="At"/>.</summary>
public sealed record ShapePiece(PieceRole Role, string Sprite, Vector2 At);
