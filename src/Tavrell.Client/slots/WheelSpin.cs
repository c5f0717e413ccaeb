using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>The one spin of every wheel and of the fruit ring.</summary>
public static class WheelSpin
{
    extension(Node face)
    {
        /// <summary>
        /// Stops what turns the face, reads its angle back in 0 to 360 and turns it the whole way to <paramref name="target"/>,
        /// unreduced, so that a target thousands of degrees away makes that many turns. Positive is counter-clockwise.
        /// </summary>
        public Tween SpinTo(float target, float seconds, Ease ease)
        {
            face.StopTweens();
            face.Rotation = WheelTargets.Resting(face.Rotation);
            return face.RotateTo(target, seconds, ease);
        }
    }

    /// <summary>A spin's length drawn uniformly between the two bounds.</summary>
    public static float Seconds(float least, float most) => least + Stage.Random.NextSingle() * (most - least);
}
