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

/// <summary>Hears the community commands, which reach no game controller.</summary>
public interface IChatListener
{
    void OnChatResponse(GamePacket packet);
}

/// <summary>The one chat window. Its node stays shown while the window is closed, so that no line is lost.</summary>
public interface IChatController : IChatListener
{
    /// <summary>Whether the window is open.</summary>
    bool CheckActiveSelfContent();

    void Show();

    void Hide();

    void AllowGetFriendStatus();

    void ResponseChatFromServer(ChatMessage message);

    void ResponseChatBangFromServer(ChatMessage message);

    void OnChatFriendResponse(ChatMessage message);

    void OnEnterChatRoom(ChatEntrant entrant);

    void OnExitChatRoom(string userName);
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
