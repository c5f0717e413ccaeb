/*
 * Sets nodes up in place through chained calls, so that a whole subtree can be written as one
 * expression. The shorthands all end in With, which runs the assignment at once and hands back the
 * same instance, not a copy.
 */
namespace Tavrell.Engine;

/// <summary>Short ways to set a node up inside a layout expression.</summary>
public static class NodeBuilding
{
    /// <summary>
    /// T keeps the node's own type along the chain: after Wide, a Button is still a Button, so
    /// DropDown can go on to its Clicked.
    /// </summary>
    extension<T>(T node) where T : Node
    {
        public T At(float x, float y) => node.At(new Vector2(x, y));

        public T At(Vector2 position) => node.With(n => n.Position = position);

        public T Sized(float width, float height) => node.With(n => n.Size = new Vector2(width, height));

        public T Sized(float side) => node.Sized(side, side);

        public T Wide(float width) => node.With(n => n.Width = width);

        // The one number fills both axes, so 2 gives (2, 2).
        public T Scaled(float scale) => node.With(n => n.Scale = new Vector2(scale));

        public T Rotated(float degrees) => node.With(n => n.Rotation = degrees);

        public T Named(string name) => node.With(n => n.Name = name);

        public T Hidden() => node.With(n => n.Shown = false);

        public T Growing(float share = 1) => node.With(n => n.Grow = share);

        /// <summary>Pins the node inside its parent, <paramref name="x"/> and <paramref name="y"/> away from the edges.</summary>
        public T Anchored(Anchor anchor, float x = 0, float y = 0) => node.With(n => n.PinnedTo = anchor with { Inset = new(x, y) });

        public T Holding(params IEnumerable<Node> children) => node.With(n => n.AddRange(children));

        public T With(Action<T> setUp)
        {
            setUp(node);
            return node;
        }
    }
}
