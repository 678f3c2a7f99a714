namespace Brakk.Engine;

/// <summary>A rectangle of an atlas page in texture coordinates, v pointing down.</summary>
internal readonly record struct AtlasRegion(int Page, float U0, float V0, float U1, float V1)
{
    /// <summary>A piece of the region, given in shares of its size.</summary>
    public AtlasRegion Part(float left, float top, float right, float bottom) =>
        new(Page, float.Lerp(U0, U1, left), float.Lerp(V0, V1, top), float.Lerp(U0, U1, right), float.Lerp(V0, V1, bottom));
}
