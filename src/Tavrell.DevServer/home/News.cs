namespace Tavrell.DevServer.Home;

/// <summary>The home screen's news pictures, and a tip on the ticker now and then.</summary>
public sealed class News
{
    public static readonly TimeSpan BetweenTips = TimeSpan.FromMinutes(5);

    static readonly string[] Pages = ["files/news/welcome.png", "files/news/daily-gift.png", "files/news/dice.png"];

    static readonly string[] Tips =
    [
        "Chào mừng bạn đến với Tavrell. Chúc bạn chơi vui và gặp nhiều may mắn!",
        "Đăng nhập mỗi ngày để nhận quà VIP và doanh thu tài sản.",
        "Muốn chơi riêng với bạn bè? Hãy tạo bàn có mật khẩu rồi gửi lời mời.",
        "Chip trong Tavrell là tiền ảo, chỉ dùng để giải trí.",
    ];

    readonly GameServer server;
    TimeSpan nextTipAt = BetweenTips;
    int tipsSent;

    public News(GameServer server)
    {
        this.server = server;
        server.Web.Post("/event/noticeimages", _ => Pages);
        server.Web.Post("/event/noticeimage", _ => Pages[0]);
        foreach (var page in Pages)
            server.Web.PostPage(page, _ => page);
        server.Feature<Lobby>().WentHome += _ => AnnounceTipWhenDue();
    }

    // Tips ride on the players' comings and goings, so an idle server has nothing to wake up for.
    void AnnounceTipWhenDue()
    {
        if (server.Scheduler.Now < nextTipAt) return;
        nextTipAt = server.Scheduler.Now + BetweenTips;
        server.Zone.Announce(passes: 1, Tips[tipsSent++ % Tips.Length]);
    }
}
