using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

/// <summary>What the host gives a stage. Tests pass a seeded random source and a fixed date.</summary>
public sealed record StageOptions(ILogger Log, Random Random, DateTimeOffset StartedAt)
{
    public AssetLibrary? Assets { get; init; }
    public IClipboard Clipboard { get; init; } = new MemoryClipboard();
}
