namespace Tavrell.Client;

/// <summary>Reusable nodes under one container. They are hidden while free, and the longest free is taken first.</summary>
public sealed class ObjectPool<T> where T : Node
{
    readonly Queue<T> listPool = new();
    readonly Node container;
    readonly Func<T> template;

    public ObjectPool(int numPool, Node layerContainer, Func<T> template)
    {
        (container, this.template) = (layerContainer, template);
        for (var i = 0; i < numPool; i++)
            AddPool(template());
    }

    public T GetPool()
    {
        var item = listPool.TryDequeue(out var oldest) ? oldest : container.Add(template());
        item.Shown = true;
        return item;
    }

    public void AddPool(T item) => listPool.Enqueue(container.Add(item.Hidden().At(Vector2.Zero)));
}
