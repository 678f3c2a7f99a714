namespace Brakk.Engine;

/// <summary>A treatment of a whole rendered recipe.</summary>
internal interface IEffect
{
    void Apply(float[] left, float[] right);
}
