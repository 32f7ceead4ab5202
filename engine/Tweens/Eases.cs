/*
 * Turns linear progress from 0 to 1 into eased progress: at 0.25, OutQuad gives 0.4375.
 */
namespace Huewright.Engine;

internal static class Eases
{
    public static float Apply(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.OutQuad => t * (2f - t),
        Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
        _ => t,
    };
}
