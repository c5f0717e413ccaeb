namespace Tavrell.Client.Estates;

/// <summary>What the game server says after a deposit or a withdrawal.</summary>
/// <param name="Accepted">The server made the move; a refusal, or an answer without a status, made none.</param>
/// <param name="Chips">The chips in hand, the chips in the safe and the turns left, each null when the answer leaves it out.</param>
public sealed record SafeMove(string Message, bool Accepted, long? Chips, long? Kept, int? Turns)
{
    /// <summary>Whether the answer left out a figure, which must then be read again.</summary>
    public bool LacksFigures => Chips is null || Kept is null || Turns is null;

    public static SafeMove Read(GamePacket answer)
    {
        var message = answer.GetString("msg") ?? "";
        var accepted = answer.param["status"] is int status && status != -1;
        return accepted
            ? new(message, true, answer.param["chip"] as long?, answer.param["bank"] as long?, answer.param["turn"] as int?)
            : new(message, false, null, null, null);
    }
}
