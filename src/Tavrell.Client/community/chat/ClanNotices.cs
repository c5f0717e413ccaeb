namespace Tavrell.Client.Community;

/// <summary>
/// What the clan's events write into the clan list, tell the member concerned, or show over every scene in a clan war. None of
/// them touches a balance: the next money refresh does.
/// </summary>
public static class ClanNotices
{
    const string WarEndsIn = "Bang Chiến Kết Thúc Sau";

    /// <summary>True for a command of the clan or its wars, which has then been handled.</summary>
    /// <param name="line">Adds a system line to the clan list.</param>
    public static bool Handle(GamePacket packet, Action<string> line)
    {
        var (done, member) = (packet.GetInt("status") == 1, packet.GetString("membername") ?? "");
        var concerned = packet.GetString("memberid") == MyInfo.ID;
        var overlay = CommunityOverlay.Instance;
        switch (packet.cmd)
        {
            case "upgradeDeputy" or "downGradeDeputy" or "kickMember" or "requestLeaveClan" or "helpMember" or "contributeClan":
                if (!done) return true;
                if (concerned && Alert(packet.cmd) is { } alert) AlertController.api.showAlert(alert);
                line(member + SystemLine(packet));
                if (RemovesMe(packet)) (MyInfo.BangChatRoom, MyInfo.BangChatRoomName) = (null, "");
                return true;
            case "receiveClanHelp":
                AlertController.api.showAlert($"Bạn Được Cứu Trợ {Money(packet.GetLong("receive_chip"))} Từ Bang Chủ!");
                return true;
            case "sendClanDuel" or "receiveClanDue" or "cancelClanDueCauseNotFight":
                if (packet.GetString("noti") is { } notice) overlay.ShowNotiAllGame(notice);
                return true;
            case "endClanWarMatch":
                // The clock goes with the notice that names the end; without one it runs out on its own.
                if (packet.GetString("noti") is not { } ending) return true;
                overlay.ShowNotiAllGame(ending);
                overlay.HideCountDownBangChien();
                return true;
            case "startClanWarMatch":
                overlay.ShowCountDownBangChien(packet.GetInt("time"), WarEndsIn);
                return true;
            case "getClanWarTime":
                overlay.ShowCountDownBangChien(packet.GetInt("time"), WarEndsIn);
                overlay.PauseCountDownBangChien();
                return true;
            case "clanWarMatchPause":
                if (packet.GetString("exitusername") == MyInfo.NAME)
                    overlay.ShowCountDownBangChien((int)Math.Clamp(packet.GetLong("time"), 0, int.MaxValue), "Thời Gian Vào Lại");
                return true;
            case "matchPause":
                overlay.PauseCountDownBangChien();
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Whether the event took the player out of the clan: then he is out at once, whether or not its panel is open, with no more
    /// lines to its room and the join buttons back.
    /// </summary>
    public static bool RemovesMe(GamePacket packet) => packet.cmd is "kickMember" or "requestLeaveClan"
        && packet.GetInt("status") == 1 && packet.GetString("memberid") == MyInfo.ID;

    static string? Alert(string command) => command switch
    {
        "upgradeDeputy" => "Bạn Đã Được Thăng Cấp Thành Bang Phó!",
        "downGradeDeputy" => "Bạn Bị Giáng Cấp Từ Bang Chủ!",
        "kickMember" => "Bạn Đã Bị Kick Ra Khỏi Bang!",
        _ => null,
    };

    static string SystemLine(GamePacket packet) => packet.cmd switch
    {
        "upgradeDeputy" => " Đã Được Thăng Cấp Thành Bang Phó!",
        "downGradeDeputy" => " Đã Bị Giáng Cấp Từ Bang Chủ!",
        "kickMember" => " Đã Bị Kick Ra Khỏi Bang!",
        "requestLeaveClan" => " Đã Rời Khỏi Bang!",
        "helpMember" => $" Đã Được Cứu Trợ {Money(packet.GetLong("receive_chip"))} Từ Bang Chủ",
        _ => $" Đã Đóng Góp {Utilities.GetStringMoneyByLongBigSmall(packet.GetLong("chip"))} Vào Bang",
    };

    static string Money(long amount) => Utilities.GetStringMoneyByLong(amount);
}
