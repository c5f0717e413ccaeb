/*
 * Maps progress from 0 to 1 onto a curve; each family states only its ease-in, and Apply derives
 * the other two directions by mirroring it.
 */
namespace Tavrell.Engine;

public enum Ease
{
    /// <summary>
    /// Apply computes with these positions, so Linear must stay first and each family must keep its
    /// three members together.
    /// </summary>
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InBack, OutBack, InOutBack,
}

public static class Easing
{
    public static float Apply(this Ease ease, float t)
    {
        if (ease == Ease.Linear || t is <= 0 or >= 1)
            return Math.Clamp(t, 0, 1);
        // The members come in threes: in, out, in and out.
        var (family, direction) = Math.DivRem((int)ease - 1, 3);
        // InOutQuad is 6: 5 divided by 3 gives family 1 and direction 2, and so InQuad, which is
        // 4.
        var easeIn = (Ease)(family * 3 + 1);
        return direction switch
        {
            0 => In(easeIn, t),
            1 => 1 - In(easeIn, 1 - t),
            _ => t < 0.5f ? In(easeIn, 2 * t) / 2 : 1 - In(easeIn, 2 - 2 * t) / 2,
        };
    }

    static float In(Ease ease, float t) => ease switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        _ => t * t * (2.70158f * t - 1.70158f),
    };
}
