namespace Tavrell.Engine;

/// <summary>
/// An element of the scene tree. This file holds its place in the tree and its life cycle; geometry, layout and looks are
/// in the files beside it. Writing to a destroyed node is harmless.
/// </summary>
public partial class Node
{
    readonly List<Node> children = [];
    bool isAttached, wasCreated, wasFirstShown;
    PointerEvents? pointer;

    public event Action? Destroyed;

    /// <summary>The stage that was current when the node was made.</summary>
    public Stage Owner { get; } = Stage.Current;

    public string Name { get; set; } = "";
    public Node? Parent { get; private set; }

    /// <summary>In drawing order: the last is on top.</summary>
    public IReadOnlyList<Node> Children => children;

    public bool IsDestroyed { get; private set; }

    /// <summary>On the stage, and shown together with all its ancestors.</summary>
    public bool IsLive { get; private set; }

    /// <summary>The node's own switch. Its timed tasks and tweens go on while it is hidden.</summary>
    public bool Shown
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Parent?.InvalidateLayout();
            UpdateLife();
        }
    } = true;

    /// <summary>The node's pointer events. A node takes the pointer only once this was touched.</summary>
    public PointerEvents Pointer => pointer ??= new PointerEvents();

    /// <summary>Whether the node keeps the pointer from what lies under it.</summary>
    public bool BlocksPointer
    {
        get => pointer is not null;
        init => pointer = value ? Pointer : null;
    }

    /// <summary>Lets the pointer through the node and everything in it.</summary>
    public bool PointerThrough { get; set; }

    public T Add<T>(T child) where T : Node => Insert(children.Count, child);

    public void AddRange(params IEnumerable<Node> nodes)
    {
        foreach (var node in nodes)
            Add(node);
    }

    /// <summary>Adopts a node, which keeps its local position. See <see cref="Reparent"/> for keeping its place on screen.</summary>
    public T Insert<T>(int index, T child) where T : Node
    {
        if (IsDestroyed)
            child.Destroy();
        if (child.IsDestroyed)
            return child;
        child.Unlink();
        children.Insert(Math.Clamp(index, 0, children.Count), child);
        child.Parent = this;
        InvalidateLayout();
        child.UpdateLife();
        return child;
    }

    public void BringToFront() => Parent?.Add(this);

    public void SendToBack() => Parent?.Insert(0, this);

    public void DestroyChildren()
    {
        foreach (var child in children.ToArray())
            child.Destroy();
    }

    /// <summary>Removes the node and everything in it for good, with their tasks and tweens.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        UpdateLife();
        DestroyChildren();
        Unlink();
        if (wasCreated)
            Owner.Guard(static node => node.OnDestroyed(), this);
        Owner.Guard(Destroyed);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies inside it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    public T? Find<T>(bool includeHidden = false) where T : class
    {
        if (IsDestroyed || !(Shown || includeHidden))
            return null;
        var found = this as T;
        for (var i = 0; found is null && i < children.Count; i++)
            found = children[i].Find<T>(includeHidden);
        return found;
    }

    public List<T> FindAll<T>(bool includeHidden = false) where T : class
    {
        var found = new List<T>();
        Collect(this);
        return found;

        void Collect(Node node)
        {
            if (node.IsDestroyed || !(node.Shown || includeHidden))
                return;
            if (node is T match)
                found.Add(match);
            foreach (var child in node.children)
                Collect(child);
        }
    }

    public override string ToString() => Name.Length > 0 ? $"{GetType().Name} '{Name}'" : GetType().Name;

    /// <summary>The node has joined the stage, shown or not.</summary>
    protected virtual void OnCreated() { }

    /// <summary>The node has become live for the first time, and the callback that caused it has returned.</summary>
    protected virtual void OnFirstShown() { }

    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected virtual void OnDestroyed() { }

    internal static Node CreateRoot() => new() { isAttached = true, IsLive = true, Size = Stage.CanvasSize };

    internal void RaiseFirstShown()
    {
        if (!IsLive || wasFirstShown)
            return;
        wasFirstShown = true;
        Owner.Guard(static node => node.OnFirstShown(), this);
    }

    void Unlink()
    {
        Parent?.children.Remove(this);
        Parent?.InvalidateLayout();
        Parent = null;
        assignedSize = Auto;
    }

    void UpdateLife()
    {
        var wasAttached = isAttached;
        isAttached = !IsDestroyed && Parent?.isAttached == true;
        if (isAttached && !wasCreated)
        {
            wasCreated = true;
            Owner.Guard(static node => node.OnCreated(), this);
        }
        var live = isAttached && Shown && Parent!.IsLive;
        if (live == IsLive && wasAttached == isAttached)
            return;
        if (live != IsLive)
        {
            IsLive = live;
            Owner.NeedsDraw = true;
            if (live && !wasFirstShown)
                Owner.QueueFirstShown(this);
            Owner.Guard<Node>(live ? static node => node.OnShown() : static node => node.OnHidden(), this);
        }
        // A hook may add or remove children.
        foreach (var child in children.ToArray())
            child.UpdateLife();
    }
}
