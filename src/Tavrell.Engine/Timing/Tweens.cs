/*
 * Builds tweens that drive one property of a node or a number of the caller's. Each method hands
 * the tween a function that runs once, at its first step or at an earlier Finish; it reads the
 * starting value and returns the closure that writes every later one. Plain changes go through
 * Between, which carries single numbers in a vector's X. Punches and shakes instead add an offset
 * to the resting value, and Spring or ShakePath with Along bring that offset to zero at progress
 * 1.
 */
namespace Tavrell.Engine;

/// <summary>The usual tweens of a node. Starting one does not stop another; see <see cref="StopTweens"/>.</summary>
public static class Tweens
{
    extension(Node node)
    {
        // A tween still waiting out its delay counts too, as a delay only moves its start time.
        public bool IsTweening => node.Owner.Scheduler.Running<Tween>(node, withChildren: false).Any();

        /// <summary>To a position in the parent's space.</summary>
        public Tween MoveTo(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            Between(node, () => node.Position, position, seconds, ease, value => node.Position = value);

        // The target stays fixed in canvas units: each write converts it through the parent's
        // matrix of that moment, so the node still arrives there if the parent moves meanwhile.
        public Tween MoveToWorld(Vector2 position, float seconds, Ease ease = Ease.OutQuad) =>
            Between(node, () => node.WorldPosition, position, seconds, ease, value => node.WorldPosition = value);

        public Tween ScaleTo(Vector2 scale, float seconds, Ease ease = Ease.OutQuad) =>
            Between(node, () => node.Scale, scale, seconds, ease, value => node.Scale = value);

        public Tween ScaleTo(float scale, float seconds, Ease ease = Ease.OutQuad) => node.ScaleTo(new Vector2(scale), seconds, ease);

        // Starts from the laid-out size but writes the requested one, so an axis that followed the
        // content is fixed from the first step on, and an axis assigned by the parent's layout
        // keeps its assigned size.
        public Tween SizeTo(Vector2 size, float seconds, Ease ease = Ease.OutQuad) =>
            Between(node, () => node.Size, size, seconds, ease, value => node.Size = value);

        /// <summary>Turns all the way: 720 from 0 is two full turns.</summary>
        public Tween RotateTo(float degrees, float seconds, Ease ease = Ease.OutQuad) =>
            Between(node, () => new(node.Rotation), new(degrees), seconds, ease, value => node.Rotation = value.X);

        public Tween FadeTo(float opacity, float seconds, Ease ease = Ease.Linear) =>
            Between(node, () => new(node.Opacity), new(opacity), seconds, ease, value => node.Opacity = value.X);

        public Tween TintTo(SKColor tint, float seconds, Ease ease = Ease.Linear) => new(node, seconds, ease, () =>
        {
            var from = node.Tint;
            return t => node.Tint = from.Mix(tint, t);
        });

        /// <summary>Calls back on every frame with a value on its way, and last with exactly <paramref name="to"/>.</summary>
        public Tween TweenValue(double from, double to, float seconds, Action<double> apply, Ease ease = Ease.Linear) =>
            new(node, seconds, ease, () => t => apply(t == 1 ? to : from + (to - from) * t));

        /// <summary>Swells by <paramref name="amount"/> and springs back.</summary>
        public Tween PunchScale(float amount, float seconds, int vibrations = 3) => new(node, seconds, Ease.Linear, () =>
        {
            // Whatever scale the node has at the first step counts as rest, even one that another
            // tween is just changing.
            var rest = node.Scale;
            return t => node.Scale = rest + new Vector2(amount * Spring(t, vibrations));
        });

        public Tween PunchPosition(Vector2 offset, float seconds, int vibrations = 3) => new(node, seconds, Ease.Linear, () =>
        {
            var rest = node.Position;
            return t => node.Position = rest + offset * Spring(t, vibrations);
        });

        /// <param name="vibrations">Swings per second.</param>
        /// <param name="randomness">How many degrees each swing may stray from straight back.</param>
        public Tween ShakePosition(float strength, float seconds, int vibrations = 10, float randomness = 90, Random? random = null) =>
            node.ShakePosition(new Vector2(strength), seconds, vibrations, randomness, random);

        /// <summary>With a strength of its own along each axis.</summary>
        public Tween ShakePosition(Vector2 strength, float seconds, int vibrations = 10, float randomness = 90, Random? random = null) =>
            new(node, seconds, Ease.Linear, () =>
            {
                // The path is drawn once, so looped passes repeat the same swings.
                var (rest, path) = (node.Position, ShakePath(seconds * vibrations, randomness, random ?? Stage.Random));
                return t => node.Position = rest + Along(path, t) * strength;
            });

        public Tween ShakeRotation(float degrees, float seconds, int vibrations = 10, float randomness = 90, Random? random = null) =>
            new(node, seconds, Ease.Linear, () =>
            {
                // Only the X of each swing is used, so its angle decides how far the node turns: a
                // swing pointing straight along Y turns it hardly at all.
                var (rest, path) = (node.Rotation, ShakePath(seconds * vibrations, randomness, random ?? Stage.Random));
                return t => node.Rotation = rest + Along(path, t).X * degrees;
            });

        /// <summary>Stops the node's tweens where they are, without their completion actions.</summary>
        public void StopTweens(bool withChildren = false)
        {
            // Running reads the scheduler's list lazily, so the list must not change during this
            // loop; stopped tweens leave it at the next Advance.
            foreach (var tween in node.Owner.Scheduler.Running<Tween>(node, withChildren))
                tween.Stop();
        }
    }

    static Tween Between(Node node, Func<Vector2> read, Vector2 to, float seconds, Ease ease, Action<Vector2> write) =>
        new(node, seconds, ease, () =>
        {
            var from = read();
            // Lerp does not clamp, so an eased value above 1 carries past the target.
            return t => write(Vector2.Lerp(from, to, t));
        });

    /// <summary>
    /// Makes one half swing per vibration under a falling line. With 3, it is about 0.83 at t =
    /// 1/6, -0.5 at 1/2 and 0.17 at 5/6.
    /// </summary>
    static float Spring(float t, int vibrations) => MathF.Sin(t * MathF.PI * vibrations) * (1 - t);

    // Swings that die away, beginning and ending at rest.
    static Vector2[] ShakePath(float swings, float randomness, Random random)
    {
        // The first and last points stay zero. 5 swings give 7 points; a fraction is dropped, and
        // fewer than 2 swings count as 2.
        var path = new Vector2[Math.Max(2, (int)swings) + 2];
        var angle = random.NextSingle() * 360;
        for (var i = 1; i < path.Length - 1; i++)
        {
            // Turns back by half a circle, give or take the randomness: with 90, by 90 to 270
            // degrees.
            angle += 180 + (random.NextSingle() * 2 - 1) * randomness;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            // With 7 points the lengths fall from 1 through 0.86 to 0.43, so no swing exceeds the
            // strength.
            path[i] = new Vector2(cos, sin) * (1 - (i - 1f) / path.Length);
        }
        return path;
    }

    static Vector2 Along(Vector2[] path, float t)
    {
        var place = t * (path.Length - 1);
        // At t = 1 with 7 points, place is 6; capping the index at 5 keeps index + 1 inside the
        // array and yields the last point exactly.
        var index = Math.Min((int)place, path.Length - 2);
        return Vector2.Lerp(path[index], path[index + 1], place - index);
    }
}
