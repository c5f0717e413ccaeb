using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

/// <summary>Keeps the one open scene and swaps it by name.</summary>
public sealed class SceneDirector
{
    readonly Catalogue catalogue = new();
    readonly Node holder;
    string? next;

    internal SceneDirector(Node holder) => this.holder = holder;

    /// <summary>Raised with the name of a scene that has just been built.</summary>
    public event Action<string>? Loaded;

    public Node? Current { get; private set; }
    public string CurrentName { get; private set; } = "";
    public bool IsChanging => next is not null;

    public void Register(string name, Func<Node> factory) => catalogue.Register(name, factory);

    public bool Contains(string name) => catalogue.Contains(name);

    /// <summary>Opens the scene as soon as the running callback has returned. An unknown name changes nothing.</summary>
    public void Load(string name)
    {
        if (catalogue.Contains(name))
            next = name;
        else
            Stage.Log.LogWarning("There is no scene named {Scene}", name);
    }

    internal void Apply()
    {
        var name = next!;
        next = null;
        Current?.Destroy();
        Current = null;
        CurrentName = name;
        Current = catalogue.Create(name)!;
        Current.Size = Stage.CanvasSize;
        holder.Add(Current);
        Stage.Log.LogInformation("Scene {Scene} opened", name);
        Loaded?.Invoke(name);
    }
}
