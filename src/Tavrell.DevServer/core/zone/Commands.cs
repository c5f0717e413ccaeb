namespace Tavrell.DevServer;

/// <summary>The extension commands of the zone or of one room. An unknown command is ignored.</summary>
sealed class Commands
{
    readonly Dictionary<string, Action<Player, GamePacket>> handlers = [];

    public void Add(string command, Action<Player, GamePacket> handle) => handlers.Add(command, handle);

    /// <summary>Whether the command was known.</summary>
    public bool Run(Player sender, GamePacket request)
    {
        if (handlers.GetValueOrDefault(request.cmd) is not { } handle) return false;
        handle(sender, request);
        return true;
    }
}
