namespace Tavrell.DevServer;

/// <summary>
/// The extension commands of the zone or of one room. An unknown command is ignored. A command runs in one transaction, so that a
/// refusal of the ledger's undoes whatever it wrote, and is then answered with the command's refusal.
/// </summary>
sealed class Commands(Database db)
{
    readonly Dictionary<string, (Action<Player, GamePacket> Handle, Func<string, GamePacket>? Refusal)> handlers = [];

    /// <param name="refusal">The command's answer to a request that the ledger refused, from the reason; by default it carries "status"
    /// -1 and the reason as "msg".</param>
    public void Add(string command, Action<Player, GamePacket> handle, Func<string, GamePacket>? refusal = null) =>
        handlers.Add(command, (handle, refusal));

    /// <summary>Whether the command was known.</summary>
    /// <param name="roomId">Where its answers go.</param>
    public bool Run(Player sender, GamePacket request, int roomId)
    {
        if (!handlers.TryGetValue(request.cmd, out var command)) return false;
        try
        {
            db.Transaction(() => command.Handle(sender, request));
        }
        catch (ChipsHeldByHandException held)
        {
            var answer = command.Refusal?.Invoke(held.Message) ?? new GamePacket(request.cmd).Put("status", -1).Put("msg", held.Message);
            sender.Send(new Frame.Extension(roomId, answer));
        }
        return true;
    }
}
