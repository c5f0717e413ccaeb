namespace Tavrell.Client.Estates;

/// <summary>What the game server says after a deposit or a withdrawal.</summary>
/// <param name="Balances">The chips in hand, in the safe and the turns left; null when the server refused, or left one out.</param>
public sealed record SafeMove(string Message, (long Chips, long Kept, int Turns)? Balances)
{
    public static SafeMove Read(GamePacket answer)
    {
        var message = answer.GetString("msg") ?? "";
        if (answer.param["status"] is not int status || status == -1) return new(message, null);
        return (answer.param["chip"], answer.param["bank"], answer.param["turn"]) is (long chips, long kept, int turns)
            ? new(message, (chips, kept, turns))
            : new(message, null);
    }
}
