namespace Tavrell.DevServer;

/// <summary>The extension commands of the zone or of one room. An unknown command is ignored.</summary>
sealed class Commands
{
    readonly Dictionary<string, Action<Player, GamePacket>> handlers = [];

    public void Add(string command, Action<Player, GamePacket> handle) => handlers.Add(command, handle);

    public void Run(Player sender, GamePacket request) => handlers.GetValueOrDefault(request.cmd)?.Invoke(sender, request);
}
