namespace Tavrell.Client.Cards;

/// <summary>The texts and small habits in which the card tables differ.</summary>
/// <param name="ExitWarning">Asked before leaving a running hand.</param>
public sealed record TableRules(string Title, string ExitWarning)
{
    public string NoChipsText { get; init; } = "Bạn bị mời ra khỏi bàn vì không đủ tiền, vui lòng nạp thêm!";

    /// <summary>The request for the table information.</summary>
    public string InfoRequest { get; init; } = CommandKey.GET_GAME_ROOM_INFO;

    /// <summary>Queued answers that come before the table information wait for it instead of being dropped.</summary>
    public bool KeepsEarlyAnswers { get; init; }

    /// <summary>A player removed for lack of chips goes to the lobby even from a tournament.</summary>
    public bool RemovalLeadsToLobby { get; init; }

    /// <summary>The exit, invite and chat buttons play the click.</summary>
    public bool ButtonsClick { get; init; }

    /// <summary>The own server seat that the seats are counted from until the table information lists the player.</summary>
    public int OwnSeatUntilListed { get; init; }

    /// <summary>Players are heard coming and going.</summary>
    public bool HasDoorSounds { get; init; } = true;
}
