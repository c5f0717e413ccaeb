namespace Tavrell.Engine;

/// <summary>Makes nodes by name.</summary>
public sealed class Catalogue
{
    readonly Dictionary<string, Func<Node>> factories = [];

    public void Register(string name, Func<Node> factory) => factories[name] = factory;

    public bool Contains(string name) => factories.ContainsKey(name);

    /// <summary>A new node, or null when nothing is registered under the name.</summary>
    public Node? Create(string name) => factories.GetValueOrDefault(name)?.Invoke();
}
