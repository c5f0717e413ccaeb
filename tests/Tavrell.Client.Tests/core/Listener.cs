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

    /// <summary>A panel that listens to the community commands, as a clan panel or the notice board does.</summary>
    public sealed class Chat(List<string> heard) : Node, IChatListener
    {
        public void OnChatResponse(GamePacket packet) => heard.Add($"chat {packet.cmd}");
    }
}
