namespace Tavrell.Domain.Account;

/// <summary>What the web service says to a sign-in of any kind.</summary>
public abstract record SignInAnswer
{
    public const int WrongCredentials = 401;
    public const int NameTaken = 601;
    public const int DeviceFull = 602;

    public static SignInAnswer Parse(string text)
    {
        var answer = JsonTree.Parse(text);
        if (answer["status"].Int == -1)
            return new NameWanted(answer["facebook_name"].Text, [.. answer["available_name"].Items.Select(name => name.Text)]);
        return answer["code"].Int switch
        {
            NameTaken => new Refused(ConstText.UsernameExist),
            // A sign-in that was not checked, past a limit on tries, says why in "msg".
            WrongCredentials => new Refused(answer["msg"].Text is { Length: > 0 } why ? why : "Tên đăng nhập hoặc mật khẩu không đúng."),
            _ => Accepted.IsComplete(answer) ? new Accepted(answer) : new Unreadable(),
        };
    }

    /// <summary>The social account has no display name yet.</summary>
    public sealed record NameWanted(string Proposed, IReadOnlyList<string> Suggestions) : SignInAnswer
    {
        public bool IsUsable => Suggestions.Contains(Proposed);
    }

    public sealed record Refused(string Message) : SignInAnswer;

    public sealed record Unreadable : SignInAnswer;

    /// <summary>A success that carries every number of the player, so that it can be applied whole.</summary>
    public sealed record Accepted(JsonTree Player) : SignInAnswer
    {
        internal static bool IsComplete(JsonTree player)
        {
            var items = player["items"];
            JsonTree[] amounts = [items["chip"], items["gem"], items["gold"], items["vip_collect"]];
            JsonTree[] counts =
            [
                player["current_vip"], player["vip_avatar_boder"], player["unread_inbox"], player["payment_status"],
                items["vippoint"], items["xam"], items["bar_point"],
            ];
            return amounts.All(amount => amount.LongOrNull is not null) && counts.All(count => count.IntOrNull is not null)
                && player["id"].Text != "" && player["token"]["key"].Text != "";
        }
    }
}
