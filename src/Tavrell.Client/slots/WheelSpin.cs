using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>The one spin of every wheel and of the fruit ring. Angles are counter-clockwise positive, as a node's rotation is.</summary>
public static class WheelSpin
{
    extension(Node face)
    {
        /// <summary>The face's angle read back in 0 to 360.</summary>
        public float FaceAngle => WheelTargets.Resting(face.Rotation);

        /// <summary>
        /// Stops what turns the face and turns it from where it stands the whole way to <paramref name="target"/>, unreduced, so
        /// that a target thousands of degrees away makes that many turns. <paramref name="turned"/> runs after every step.
        /// </summary>
        public Tween SpinTo(float target, float seconds, Ease ease, Action? turned = null)
        {
            face.StopTweens();
            var from = face.FaceAngle;
            return face.TweenValue(from, target, seconds, angle =>
            {
                face.Rotation = (float)angle;
                turned?.Invoke();
            }, ease);
        }
    }

    /// <summary>A spin's length drawn uniformly between the two bounds.</summary>
    public static float Seconds(float least, float most) => least + Stage.Random.NextSingle() * (most - least);
}
