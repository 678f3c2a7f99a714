/*
 * Feeds the sound through a ring of delayed frames and adds what comes out to both channels in
 * place.
 */
namespace Brakk.Engine;

/// <summary>Repeats that cross from side to side and grow duller.</summary>
internal sealed class Echo(float seconds, float feedback, float mix) : IEffect
{
    private const float Brightness = 0.35f;

    public void Apply(float[] left, float[] right)
    {
        // At least one frame, so that the modulo below never divides by zero.
        var line = new (float Left, float Right)[Math.Max(1, Synthesiser.FramesIn(seconds))];
        (float Left, float Right) heard = (0, 0);
        for (int i = 0; i < left.Length; i++)
        {
            // The slot holds what was written one delay ago, so it is read before it is
            // overwritten.
            ref (float Left, float Right) slot = ref line[i % line.Length];
            heard = (float.Lerp(heard.Left, slot.Left, Brightness), float.Lerp(heard.Right, slot.Right, Brightness));
            slot = (left[i] + feedback * heard.Right, right[i] / 2 + feedback * heard.Left);
            left[i] += mix * heard.Left;
            right[i] += mix * heard.Right;
        }
    }
}
