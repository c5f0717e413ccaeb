/*
 * Runs one theory over a table of screens, each crossed with the three outcomes of its fetch. A
 * table row says how to reach the list, which answer to tamper with and which text to look for.
 * The test looks the row up by name, has its answer scripted as part of the visit to the place,
 * clicks through to the list and then reads the screen. Web answers are replaced whole by path,
 * while game-server answers are edited as they come, so the rest of the packet stays as the server
 * sent it.
 */
using Tavrell.Domain.Dice;
using Tavrell.Domain.Estates;
using Tavrell.Domain.Events;

namespace Tavrell.Client.Tests.Faults;

/// <summary>
/// Every list screen fetched three ways: an answer that cannot be read, a request that fails, and a list that is truly empty. Only the
/// last may say that there is nothing.
/// </summary>
public sealed class ListFetchJourneys
{
    /// <summary>
    /// Public because the public test method takes it as a parameter. Each value added here gives
    /// every screen one more case, and each Script must handle it: the two game-server ones treat
    /// an unnamed value as damaged, and the web one as unreadable.
    /// </summary>
    public enum Way { Unreadable, Failed, Empty }

    /// <param name="Place">Where the list is, from the home screen on; <paramref name="Then"/> is clicked there, in order.</param>
    /// <param name="EmptyText">What the screen says of an empty list; null where it says nothing.</param>
    /// <param name="Never">A verdict that a fetch which could not be had must not give either.</param>
    sealed record ListScreen(string Name, string Place, string[] Then, IListAnswer Answer, string? EmptyText, string? Never = null);

    interface IListAnswer
    {
        /// <summary>
        /// Sets the answer up for the whole game, so it must run before the screen sends its
        /// request.
        /// </summary>
        void Script(Journey game, Way way);
    }

    /// <summary>A web answer: unreadable is an error page, failed is no network.</summary>
    sealed record Web(string Path, string Empty, string Unreadable = "<html><body>Hotspot login</body></html>") : IListAnswer
    {
        public void Script(Journey game, Way way)
        {
            // For "/users/inbox", Empty answers "[]" and Unreadable answers the login page, which
            // is the default that every row of the table keeps.
            if (way == Way.Failed) game.Web.Fail(Path);
            else game.Web.Answer(Path, way == Way.Empty ? Empty : Unreadable);
        }
    }

    /// <summary>A game-server answer whose arrays, at these paths ("dt/list_onl"), come empty or as a text; failed, it never comes.</summary>
    sealed record Wire(string Command, params string[] Arrays) : IListAnswer
    {
        /// <summary>
        /// The way is chosen once, here; the chosen function then runs on each answer to the
        /// command.
        /// </summary>
        public void Script(Journey game, Way way) => game.Wire.Edit(Command, way switch
        {
            Way.Failed => _ => null,
            Way.Empty => answer => Reshaped(answer, () => new DataArray()),
            _ => answer => Reshaped(answer, () => "7"),
        });

        /// <summary>
        /// The value comes from a function so that each path gets a DataArray of its own, not one
        /// shared between two lists.
        /// </summary>
        GamePacket Reshaped(GamePacket answer, Func<object> value)
        {
            var values = answer.param.Copy();
            foreach (var path in Arrays)
            {
                // For "dt/list_onl" the loop puts a copy of "dt" into the values and steps into
                // it, and "list_onl" is then set there. The next path, "dt/list_off", copies the
                // "dt" already edited, so both changes stay. A map missing on the way is created,
                // and a path of one key, such as "clans", skips the loop.
                var (holder, keys) = (values, path.Split('/'));
                foreach (var key in keys[..^1])
                    holder = (DataObject)(holder[key] = holder.GetObject(key)?.Copy() ?? new DataObject())!;
                holder[keys[^1]] = value();
            }
            return new GamePacket(answer.cmd, values);
        }
    }

    /// <summary>A game-server answer whose packed list comes empty or damaged; failed, it never comes.</summary>
    sealed record WireText(string Command, string Key, string Damaged) : IListAnswer
    {
        /// <summary>
        /// The text is put into a new packet with copied parameters, leaving the one that arrived
        /// as it was.
        /// </summary>
        public void Script(Journey game, Way way) => game.Wire.Edit(Command, way switch
        {
            Way.Failed => _ => null,
            _ => answer => new GamePacket(answer.cmd, answer.param.Copy()).Put(Key, way == Way.Empty ? "" : Damaged),
        });
    }

    /// <summary>
    /// Names must be unique, since the test finds its row with Single. A control listed twice, as
    /// "Avatar" is, is clicked twice.
    /// </summary>
    static readonly ListScreen[] Screens =
    [
        new("letters", "Home", ["Mail"], new Web("/users/inbox", "[]"), "Bạn chưa có thư nào."),
        new("lobby tables", "Lobby", [], new WireText(CommandKey.GET_PLAY_BOARD_LIST, ParamKey.PLAY_BOARD_LIST, "1#5#9#1#0#a#0$2#5"),
            "Chưa có bàn nào. Hãy tạo bàn mới!"),
        new("marriage friends", "Marriage", ["Nam", "Xác nhận", "Cầu hôn"], new Web("/married/getfriend", "[]"),
            "Rât tiêc! Bạn chưa kết bạn với ai nên\n Ta chưa thể se duyên cho bạn được."),
        new("friends", "Social panel", ["Bạn bè"], new Wire(CommandKey.GET_LIST_FRIEND, "dt/list_onl", "dt/list_off"), "Chưa có bạn bè nào."),
        new("clans", "Clan list", [], new Wire(CommandKey.GET_CLAN_LIST, "clans"), null),
        new("clan members", "Clan", ["Thành viên"], new Wire(CommandKey.GET_LIST_THANH_VIEN, "members"), "Chưa có ai trong danh sách."),
        new("clan rescue log", "Clan", ["Lịch sử"], new Wire("requestClanHep", "helplogs"), "Không Có Cứu Trợ"),
        new("clan approvals", "Clan", ["Chờ duyệt"], new Wire(CommandKey.GET_LIST_CHO_DUYET, "members"), "Không có ai đang chờ duyệt."),
        new("rankings", "Rankings", [], new Web("/top/vip", """{"data":[]}"""), "Chưa có ai trong bảng này."),
        new("event top", "Event", ["Top"], new Wire(EventCommandKey.GET_EVENT_TOP_HEAD, EventParamKey.Top), "Chưa có ai có điểm sự kiện."),
        new("missions", "Missions", [], new Wire(CommandKey.MISSION, "result"), "Chưa có nhiệm vụ nào."),
        new("accumulation", "Saved top-up", [],
            new Web("/users/getpaymentaccumulation", """{"status":1,"total":0,"receive_index":[],"config":[]}"""), "Chưa có mốc tích lũy nào."),
        new("loan history", "Loans", ["Lịch sử"], new Wire(MoneyCommands.CREDIT_HISTORY, "history"), "Chưa có giao dịch nào"),
        new("card history", "Top-up", ["Lịch sử", "Thẻ cào"], new Web("/users/paymenthistory", """{"data":[]}"""), "Chưa có lần nạp thẻ nào."),
        new("goods orders", "Goods", ["Lịch sử đặt hàng"], new Web("/event/orderhistory", "[]"), "Bạn chưa có đơn hàng nào"),
        new("attack history", "Estate", ["History"], new Wire("pirateAttackHistory", "history"), "Chưa có ai tấn công tài sản của bạn."),
        new("stake history", "Small Tai Xiu", ["History"], new Wire(LuckyMiniCommandKey.GetSicboHistory, LuckyMiniParamKey.LogTx),
            "Bạn chưa cược ván nào."),
        new("notice board", "Notice board", [], new Wire(CommandKey.GET_POST_NEW, "Message"), "Chưa có tin nào được đăng."),
        new("goods shop", "Goods", [], new Web("/event/shopitems", """{"status":1,"data":[]}"""), null, Never: "Đã Hết Giờ Diễn Ra Sự Kiện!"),
        new("store goods", "Top-up", [], new Web("/game/paymentrate", """{"inapp":{},"card":{},"sms":{}}"""), "Chưa có gói nào trong kho ứng dụng."),
        new("estate goods", "Estate", ["Slot 1"], new Web("/userassetsv2/getasset", """{"data":[]}"""), "Chưa có vật phẩm nào."),
        new("border shop", "Home", ["Cosmetics"], new Web("/users/getavatarborder", """{"user_avatar_border":[],"vip_avatar_border":[]}"""),
            "Bạn đã có tất cả các khung."),
        new("own borders", "Home", ["Avatar", "Avatar", "Đổi khung"],
            new Web("/users/getavatarborder", """{"user_avatar_border":[],"vip_avatar_border":[]}"""), "Bạn chưa có khung nào."),
        new("star players", "Star-player bets", [], new Wire(StarCommands.Init, "competitors"), "Chưa có thần bài nào."),
        new("star matches", "Star-player bets", ["Cặp đấu"], new Wire(StarCommands.Matches, "matchcompetitors"), "Chưa có cặp đấu nào."),
        new("predictions", "Star-player bets", ["Lịch sử dự đoán"], new Wire(StarCommands.GuessHistory, "history"), "Bạn chưa có lượt cược nào."),
    ];

    /// <summary>
    /// Passes names rather than rows, because ListScreen is private and a public member cannot
    /// expose it. The 26 screens in three ways make 78 cases.
    /// </summary>
    public static TheoryData<string, Way> Cases
    {
        get
        {
            var cases = new TheoryData<string, Way>();
            foreach (var screen in Screens)
            {
                foreach (var way in Enum.GetValues<Way>())
                    cases.Add(screen.Name, way);
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_list_says_that_it_is_empty_only_when_it_was_read_empty(string name, Way way)
    {
        var screen = Screens.Single(screen => screen.Name == name);
        // The script goes in with the visit because a screen with no further clicks, such as the
        // lobby tables, is already open when Visit returns.
        using var game = Place.Named(screen.Place).Visit(1, game => screen.Answer.Script(game, way));
        foreach (var control in screen.Then)
        {
            // Time for the previous click to take effect before the next control is sought, which
            // matters when both have the same label.
            game.Step(0.5);
            game.Until(() => game.TryFind(control) is not null, 5, $"\"{control}\" can be reached");
            game.Click(control);
        }
        // The answer or failure needs time to show: checked too early, a text that must be absent
        // would pass merely because nothing had come yet.
        game.Step(2);

        // Checks both directions: the text must show for Empty and must be missing for Unreadable
        // and Failed.
        if (screen.EmptyText is { } empty)
            Assert.Equal(way == Way.Empty, game.Sees(empty));
        // Applies in all three ways, so even a goods list read as empty must not give this
        // verdict.
        if (screen.Never is { } verdict)
            Assert.False(game.Sees(verdict));
    }
}
