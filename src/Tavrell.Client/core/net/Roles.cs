namespace Tavrell.Client;

// The link hands its events to the nodes that implement these roles and are shown at that moment.

/// <summary>Hears the game: every scene's controller, and panels that listen in. Receivers ignore commands they do not know.</summary>
public interface IGameController
{
    void OnSFSResponse(GamePacket packet);

    /// <summary>The users of the room, just before its table information or its notice of a newcomer.</summary>
    void OnVariableResponse(IReadOnlyList<UserRecord> users) { }

    /// <summary>A chat line of the table or dice room.</summary>
    void OnPublicMsg(string text) { }

    void OnConnectionLost() { }
}

/// <summary>
/// The role "ChatController": hears the community commands (friends, backlogs, the money refresh, notices, clans, the safe and
/// star-player bets), which reach no game controller, while it is shown. The social panel always plays it; a panel that needs
/// these answers plays it too.
/// </summary>
public interface IChatListener
{
    void OnChatResponse(GamePacket packet);
}

/// <summary>The lottery popup, which hears the game's answers after the game controllers.</summary>
public interface ILottery
{
    void OnSFSResponse(GamePacket packet);
}

public interface IGameLevelUp
{
    void OnModeratorMessage(string text);
}

public interface IPingDisplay
{
    void ShowPing(int lagMilliseconds);
}
