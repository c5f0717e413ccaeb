namespace Tavrell.Client.Tests;

/// <summary>Nodes that play one role each and write down what they hear, in a journal that they share.</summary>
static class Listener
{
    public sealed class Game(List<string> heard, string name = "game") : Node, IGameController
    {
        public Action? OnAnswer { get; init; }

        public IReadOnlyList<UserRecord> Users { get; private set; } = [];

        public void OnSFSResponse(GamePacket packet)
        {
            heard.Add($"{name} {packet.cmd}");
            OnAnswer?.Invoke();
        }

        public void OnVariableResponse(IReadOnlyList<UserRecord> users)
        {
            heard.Add($"{name} users");
            Users = users;
        }

        public void OnPublicMsg(string text) => heard.Add($"{name} line {text}");
    }

    public sealed class Lottery(List<string> heard) : Node, ILottery
    {
        public void OnSFSResponse(GamePacket packet) => heard.Add($"lottery {packet.cmd}");
    }

    public sealed class Chat(List<string> heard) : Node, IChatController
    {
        public bool IsOpen { get; private set; }

        public bool CheckActiveSelfContent() => IsOpen;

        public void Show() => IsOpen = true;

        public void Hide() => IsOpen = false;

        public void AllowGetFriendStatus() { }

        public void OnChatResponse(GamePacket packet) => heard.Add($"chat {packet.cmd}");

        public void ResponseChatFromServer(ChatMessage message) => heard.Add($"world {message.Text}");

        public void ResponseChatBangFromServer(ChatMessage message) => heard.Add($"clan {message.Text}");

        public void OnChatFriendResponse(ChatMessage message) => heard.Add($"friend {message.Text}");

        public void OnEnterChatRoom(ChatEntrant entrant) => heard.Add($"enter {entrant.Uid}");

        public void OnExitChatRoom(string userName) => heard.Add($"exit {userName}");
    }
}
