namespace Tavrell.Domain.Account;

public static class ServerMessage
{
    /// <summary>The text that an answer has for the player, or the network hint when no readable answer came.</summary>
    public static string Of(JsonTree answer, string key = "msg") => answer.Exists ? answer[key].Text : ConstText.ErrorConnectionLow;
}
