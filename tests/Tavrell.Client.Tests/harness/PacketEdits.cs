namespace Tavrell.Client.Tests;

/// <summary>Answers as a server might damage them, for <see cref="TestWire.Edit"/>.</summary>
public static class PacketEdits
{
    /// <summary>A copy of the packet that lacks these keys.</summary>
    public static GamePacket Without(this GamePacket packet, params string[] keys)
    {
        var copy = packet.param.Copy();
        foreach (var key in keys) copy[key] = null;
        return new GamePacket(packet.cmd, copy);
    }
}
