using System.Text.Json.Nodes;

namespace Tavrell.Client.Tests;

/// <summary>Changes a web answer on its way, as a server that leaves keys out.</summary>
public static class JsonKeys
{
    /// <summary>The answer without these top-level keys.</summary>
    public static string Without(string answer, params string[] keys)
    {
        var tree = JsonNode.Parse(answer)!.AsObject();
        foreach (var key in keys)
            tree.Remove(key);
        return tree.ToJsonString();
    }
}
