using Tavrell.Domain.Events;
using Tavrell.Client.Tests.Account;
using Tavrell.Client.Tests.Faults;

namespace Tavrell.Client.Tests.Core;

/// <summary>
/// Every request of the table of those that move money, sent by the tap of a control: tapped twice within one frame and again on
/// the frames that follow, before the answer, it goes once, unless the game takes it again by its own rule; its answer, or its
/// failure, lets the control take the next tap.
/// </summary>
public sealed class OneRequestPerTapJourneys : IDisposable
{
    readonly Journey game = new Journey().AtHome(chips: 50_000_000);

    public void Dispose() => game.Dispose();

    public static TheoryData<string> Requests => [.. MoneyRequests.All.Select(request => $"{request.Road} {request.Name}")];

    [Theory]
    [MemberData(nameof(Requests))]
    public void AControlThatSendsIt(string road)
    {
        var request = Row(road);
        var web = request.Road == RequestRoad.Web;
        var control = game.Show(Theme.PrimaryButton("Gửi", () => Send(request)));
        int Sent() => SentOf(request);
        HoldAnswers(request);

        // On no screen, a request that a screen's rule takes again waits for its answer like any other, unless its rule holds everywhere.
        Assert.Equal(request.TakenAgainFrom(null) ? 5 : 1, game.TapsBeforeTheAnswer(control, Sent));
        var answersBefore = game.Wire.Answers.Count;
        ReleaseAnswers(request);
        game.Step(1);
        // An answer or a refusal frees the control at once. A command of a room, sent here from no room, gets none: its wait ends.
        var answered = web || game.Wire.Answers.Skip(answersBefore).Any(answer => request.Answers.Contains(answer.cmd) || answer.cmd == CommandKey.ERROR);
        if (answered) Assert.Empty(control.Awaiting);
        else game.Until(() => control.Awaiting.Count == 0, request.WaitSeconds + 1);
        var before = Sent();
        game.Click(control);
        game.Step();
        Assert.Equal(before + 1, Sent());
    }

    /// <summary>
    /// A hold belongs to the popup that shows its control, and ends when that popup closes or is put to another question, whatever
    /// answer is still awaited: the global alert's OK, which closes its question before its action sends; a popup's button that closes
    /// its popup as it sends, the popup opened again; a question box's button that stays on screen, put to the next question. Then the
    /// quit question quits.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void AHoldEndsWithThePopupThatShowsItsControl(string road)
    {
        var request = Row(road);
        var confirmed = 0;
        void Confirm()
        {
            confirmed++;
            Send(request);
        }
        var popup = game.Show(new Dialog("MUA"));
        popup.Body = Theme.PrimaryButton("Mua", () =>
        {
            popup.Hide();
            Confirm();
        });
        var question = game.Show(new PopupFullManager());
        HoldAnswers(request);

        game.Do(() => AlertController.api.showAlert("Mua màu này?", Confirm, showCancel: true));
        game.Press(Key.Enter);
        foreach (var _ in new[] { 1, 2 })
        {
            popup.Show();
            game.Step();
            game.Click("Mua");
        }
        foreach (var text in new[] { "Mua gói này?", "Mua gói khác?" })
        {
            game.Do(() => question.Show(text, () => { }, Confirm));
            game.Step();
            game.Click("Đồng ý");
        }
        question.Hide();
        game.Do(() => AlertController.api.showAlert("Mua màu khác?", Confirm, showCancel: true));
        game.Press(Key.Enter);
        Assert.Equal(6, confirmed);

        game.Do(() => game.Stage.Input.CloseRequested());
        game.Step();
        Assert.True(game.Sees("Bạn có muốn thoát game?"));
        game.Press(Key.Enter);
        Assert.True(game.Stage.QuitRequested, "the quit question's OK quits");
    }

    /// <summary>
    /// A request waits only behind the same request again: the same path or command for the same subject. One for another subject goes
    /// at once, the same one goes once the one before it is done, and one that its rule takes again goes at once in any case.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void ARequestWaitsOnlyBehindTheSameRequest(string road)
    {
        var request = Row(road);
        Button Control(int subject, int row) =>
            game.Show(Theme.PrimaryButton("Gửi", () => Send(request, subject)).Anchored(Anchor.Bottom, 0, 100 * row));
        var (first, other, again) = (Control(1, 1), Control(2, 2), Control(1, 3));
        HoldAnswers(request);

        game.Click(first);
        game.Click(other);
        game.Click(again);
        game.Step();
        Assert.Equal(request.TakenAgainFrom(null) ? 3 : 2, SentOf(request));
        ReleaseAnswers(request);
        game.Until(() => SentOf(request) == 3, request.WaitSeconds + 1);
    }

    static MoneyRequest Row(string road) => MoneyRequests.All.Single(request => $"{request.Road} {request.Name}" == road);

    static void Send(MoneyRequest request, int subject = 0)
    {
        if (request.Road == RequestRoad.Web) API.Instance.BaseCallService(request.Name, subject == 0 ? [] : new() { { "subject", subject } }, _ => { });
        else SFS.Instance.SendZoneRequest(subject == 0 ? new GamePacket(request.Name) : new GamePacket(request.Name).Put("subject", subject));
    }

    int SentOf(MoneyRequest request) =>
        request.Road == RequestRoad.Web ? game.Web.CallsTo(request.Name).Count : game.Wire.Requests(request.Name).Count;

    void HoldAnswers(MoneyRequest request)
    {
        if (request.Road == RequestRoad.Web) game.Web.Hold(request.Name);
        else game.Wire.Holding = true;
    }

    void ReleaseAnswers(MoneyRequest request)
    {
        if (request.Road == RequestRoad.Web) game.Web.Restore(request.Name);
        else game.Wire.Release();
    }

    /// <summary>
    /// Where a player finds the control of a request of the table, and what to do there first; five taps before the answer post once,
    /// or five times where the screen's rule takes the request again.
    /// </summary>
    sealed record Screen(string Request, string Place, string Control, Action<Journey>? Prepare = null)
    {
        public int Posts { get; init; } = 1;
    }

    static readonly Screen[] Screens =
    [
        new("/event/poker", "Mini poker", "Spin"),
        new(CommandKey.START_ROLL_SPEC_WHEEL, "Special wheel", "SpinChips"),
        new("/userinfo/chiptogem", "Chip to gem", "Đổi gem", game => game.Fill("gemReceive", "100")),
        new(CommandKey.TRANSFER_ITEM, "Chip gift", "Tặng chip", game =>
        {
            game.Fill("userReceive", game.Server.Server.Roster.All[0].Name);
            game.Fill("amountReceive", "1000000");
            game.Fill("MsgContent", "Quà nhỏ");
        }),
        new("/payment/cardcharging2", "Top-up", "Đồng ý", game =>
        {
            game.Tap("Thẻ cào");
            game.Fill("Mã thẻ (PIN)", "12345678901234");
            game.Fill("Số serial", "9876543210");
            game.Tap("btnChargingCard");
        }),
        new(CommandKey.RECEIVE_INBOX, "Home", "Nhận quà", game =>
        {
            game.Server.Server.Feature<DevServer.Community.Inbox>().SendGift("test gift", game.Me.ID, "Quà một", "", "Hệ thống", 100_000, 0);
            game.Tap("Mail", "Quà một");
        }),
        new(CommandKey.BET, "Horse racing", "2-5", game => game.Tap("Stake 10K")) { Posts = 5 },
        new(StarCommands.SetWinner, "Match panel", "Thắng"),
    ];

    public static TheoryData<string> ScreenRequests => [.. Screens.Select(screen => screen.Place)];

    [Theory]
    [MemberData(nameof(ScreenRequests))]
    public void ItsControlOnItsScreen(string place)
    {
        var screen = Screens.Single(screen => screen.Place == place);
        var (name, web) = (screen.Request, screen.Request.StartsWith('/'));
        using var player = Place.Named(screen.Place).Visit(seed: 1);
        player.Step(1);
        screen.Prepare?.Invoke(player);
        if (web) player.Web.Hold(name);
        else player.Wire.Holding = true;

        Assert.Equal(screen.Posts, player.TapsBeforeTheAnswer(player.Find(screen.Control),
            () => web ? player.Web.CallsTo(name).Count : player.Wire.Requests(name).Count));
    }

    [Fact]
    public void AFailedPostAndALostLinkFreeTheirControls()
    {
        var (post, command) = (MoneyRequests.Find(RequestRoad.Web, "/event/poker")!, MoneyRequests.Find(RequestRoad.Command, CommandKey.TRANSFER_ITEM)!);
        var posting = game.Show(Theme.PrimaryButton("Quay", () => API.Instance.BaseCallService(post.Name, [], _ => { })));
        var giving = game.Show(Theme.PrimaryButton("Tặng", () => SFS.Instance.SendZoneRequest(new GamePacket(command.Name)))
            .Anchored(Anchor.Bottom, 0, 100));
        game.Web.Fail(post.Name);
        game.Wire.Holding = true;
        game.Click(posting);
        game.Click(giving);
        game.Step();

        Assert.Empty(posting.Awaiting);
        Assert.Single(giving.Awaiting);
        game.Wire.Drop();
        game.Step(1);
        Assert.Empty(giving.Awaiting);
    }

    /// <summary>
    /// Another control sends a request of a kind under way, as a popup closed and opened again does: it goes once the one before it
    /// is answered, and on a link that has gone it goes nowhere.
    /// </summary>
    [Fact]
    public void ARequestOfAKindUnderWayGoesAfterTheAnswerToTheOneBeforeIt()
    {
        var (post, command) = ("/event/giftcode", CommandKey.TRANSFER_ITEM);
        Button Control(string text, Action send, int row) => game.Show(Theme.PrimaryButton(text, send).Anchored(Anchor.Bottom, 0, 100 * row));
        var posting = new[] { 1, 2 }.Select(row => Control("Nhận", () => API.Instance.BaseCallService(post, [], _ => { }), row)).ToList();
        var giving = new[] { 3, 4 }.Select(row => Control("Tặng", () => SFS.Instance.SendZoneRequest(new GamePacket(command)), row)).ToList();
        game.Web.Hold(post);
        game.Wire.Holding = true;
        foreach (var control in posting.Concat(giving)) game.Click(control);
        game.Step();

        Assert.Equal((1, 1), (game.Web.CallsTo(post).Count, game.Wire.Requests(command).Count));
        Assert.All(posting.Concat(giving), control => Assert.NotEmpty(control.Awaiting));
        game.Web.Restore(post);
        game.Step(1);
        Assert.Equal(2, game.Web.CallsTo(post).Count);
        Assert.All(posting, control => Assert.Empty(control.Awaiting));
        game.Wire.Drop();
        game.Step(1);
        Assert.Single(game.Wire.Requests(command));
        Assert.All(giving, control => Assert.Empty(control.Awaiting));
    }

    [Fact]
    public void EveryRequestThatTheClientSendsIsInTheTableOrMovesNoMoney()
    {
        var sent = ClientRequests.All.Select(request => (request.Road, request.Name)).ToHashSet();
        var free = RequestsThatMoveNoMoney.All.Select(request => (request.Road, request.Name)).ToList();

        List<(RequestRoad Road, string Name)> unplaced = [.. sent.Where(request => MoneyRequests.Find(request.Road, request.Name) is null && !free.Contains(request)).Order()];
        List<(RequestRoad Road, string Name)> unsent = [.. MoneyRequests.All.Select(request => (request.Road, request.Name)).Concat(free).Where(request => !sent.Contains(request))];
        List<(RequestRoad Road, string Name)> twice = [.. free.Where(request => MoneyRequests.Find(request.Road, request.Name) is not null)];

        Assert.Empty(ClientRequests.Unread);
        Assert.Equal("", string.Join(", ", unplaced));
        Assert.Equal("", string.Join(", ", unsent));
        Assert.Equal("", string.Join(", ", twice));
        Assert.Equal(free.Distinct().Count(), free.Count);
        Assert.All(MoneyRequests.All, request => Assert.All(request.Screens, screen => Assert.True(typeof(Node).IsAssignableFrom(screen), $"{screen}")));
    }
}
