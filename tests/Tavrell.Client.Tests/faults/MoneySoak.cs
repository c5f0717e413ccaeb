using Tavrell.Client.Community;
using Tavrell.Client.Estates;
using Tavrell.Client.Slots;
using Pigs = Tavrell.DevServer.Slots.PigEvent;

namespace Tavrell.Client.Tests.Faults;

/// <summary>A money screen: how to open it, whether it is up, and what a player does there.</summary>
sealed record MoneyScreen(string Name, Action<MoneySoak> Open, Func<Journey, bool> IsOpen, params Action<MoneySoak>[] Acts)
{
    /// <summary>What the server draws on the tour, where a chance would leave a request unsent, such as an attack on the pirate wheel.</summary>
    public Action<Journey>? Rig { get; init; }

    /// <summary>When the balances on this screen may be read: a room between the end of a round shown and the next settlement.</summary>
    public Func<Journey, bool>? Settled { get; init; }
}

/// <summary>
/// A player going over the money screens at random on a bad network: taps twice before an answer, opens another item or closes and
/// reopens before an answer, while answers come at once, late (in their order) or held back for a while, and now and then the link
/// drops. Now and then a web request never reaches the server, and a web answer names each of its keys twice. At every quiet point
/// each balance and count that the player can read is what the server holds, and the letters shown are the server's.
/// </summary>
sealed partial class MoneySoak
{
    readonly Journey game;
    readonly Random random;
    readonly Damage damage;
    int letters, sentBefore, answersBefore, postsBefore;
    string? card;
    bool dropped, opened;

    /// <summary>Starts before the sign-in, so that the answers read once per run may come spoilt too.</summary>
    public MoneySoak(Journey game, Random random)
    {
        (this.game, this.random, damage) = (game, random, new Damage(random));
        game.Web.Tamper = answer => random.Next(2) == 0 ? Damage.Repeat(answer) : answer;
        WatchWhatIsShown();
        WatchRequests();
        WatchMoments();
    }

    /// <summary>What a player does anywhere, and what the network does meanwhile.</summary>
    static readonly Action<MoneySoak>[] Anywhere =
    [
        soak => soak.Wait(),
        soak => _ = soak.Tap("Đồng Ý") || soak.Tap("Đồng ý"),
        soak => soak.Hold(),
        soak => soak.Release(),
    ];

    /// <summary>What was done since the last quiet point, for the report of a fault.</summary>
    List<string> Trail { get; } = [];

    /// <summary>The requests that move money which the visits sent, each with the first screen that sent it.</summary>
    public Dictionary<MoneyRequest, string> Sent { get; } = [];

    /// <summary>Opens a money screen, does some of what a player does there, then waits for quiet and checks the balances.</summary>
    public void Visit()
    {
        // The letters and the special wheel, the first two, take a quarter of the visits.
        var screen = random.Next(4) == 0 ? Screens[random.Next(2)] : Pick(Screens);
        Begin(screen);
        game.Web.Outage = Outage;
        // A steady lag keeps the server's order on the link; answers held back come later, and also in their order.
        (game.Wire.Lag, game.Web.Lag) = random.Next(3) == 0 ? (random.NextDouble(), random.NextDouble()) : (0, 0);
        screen.Open(this);
        if (random.Next(3) == 0) Hold();
        for (var acts = random.Next(3, 10); acts > 0 && !dropped; acts--)
        {
            if (random.Next(50) == 0) LoseTheLink();
            else Pick(random.Next(3) == 0 ? Anywhere : screen.Acts)(this);
            NoneSentTwice();
        }
        QuietPoint(screen);
    }

    /// <summary>Opens a money screen on a good network and does there everything that a player does, once each, in order.</summary>
    public void Tour(MoneyScreen screen)
    {
        Begin(screen);
        game.Web.Outage = null;
        screen.Rig?.Invoke(game);
        screen.Open(this);
        foreach (var act in screen.Acts)
        {
            act(this);
            NoneSentTwice();
            for (var answered = 0; answered < 3 && Wait(1) && (Tap("Đồng Ý") || Tap("Đồng ý")); answered++) { }
        }
        QuietPoint(screen);
    }

    void Begin(MoneyScreen screen)
    {
        GiveBackChips();
        (sentBefore, answersBefore, postsBefore, dropped) = (game.Wire.Sent.Count, game.Wire.Answers.Count, game.Web.Calls.Count, false);
        Note($"{screen.Name}:");
        BeginShown();
        visiting = screen.Name;
    }

    /// <summary>Notes the requests that move money which were sent since the visit began.</summary>
    void NoteSent(MoneyScreen screen)
    {
        var posts = game.Web.Calls.Skip(postsBefore).Select(call => (RequestRoad.Web, call.Url[API.domainAPI.Length..]));
        var commands = game.Wire.Sent.Skip(sentBefore).OfType<Frame.Extension>().Select(request => (RequestRoad.Command, request.Packet.cmd));
        foreach (var (road, name) in posts.Concat(commands))
        {
            if (MoneyRequests.Find(road, name) is { } request) Sent.TryAdd(request, screen.Name);
        }
    }

    /// <summary>
    /// Now and then a request fails before it reaches the server, so that nothing changed there and nothing may change on screen. The
    /// sign-in is spared, and so are the reads that a screen makes to learn a count after an answer that lacked it: with those
    /// failing, the count shown is rightly the last one known.
    /// </summary>
    WebAnswer? Outage(WebCall call)
    {
        if (Spared.Any(path => call.Url.EndsWith(path, StringComparison.Ordinal)) || random.Next(10) > 0) return null;
        Note($"{call.Url[(call.Url.LastIndexOf('/') + 1)..]} failed");
        failed.Add(call);
        return damage.Outage();
    }

    static readonly string[] Spared = ["/users/login", "/users/quicklogin", "/event/pigdata"];

    /// <summary>Lets every answer arrive and every wheel stop, then compares what the player reads with what the server holds.</summary>
    void QuietPoint(MoneyScreen screen)
    {
        // Held answers come at once, or after the client has given up waiting for them.
        if (game.Wire.Holding && random.Next(3) == 0) Wait(16);
        Release();
        game.Step(game.Wire.Lag + game.Web.Lag + 0.2);
        (game.Wire.Lag, game.Web.Lag) = (0, 0);
        // The longest spin, then its prize; spins answered together turn one after another, also on a wheel closed meanwhile.
        game.Step(13);
        game.Until(() => !game.Stage.Root.FindAll<PopupSpecialWheelManager>(includeHidden: true).Any(wheel => wheel.IsRolling), 60,
            "the wheel has stopped");
        game.Step(1);
        // Offline, a screen shows what it had; the sign-in that follows brings the balances.
        if (!dropped && screen.IsOpen(game))
        {
            if (screen.Settled is { } settled) game.Until(() => settled(game) || !screen.IsOpen(game), 90, $"{screen.Name} is settled");
            if (screen.IsOpen(game)) Check($"on {screen.Name}");
            if (screen.IsOpen(game)) CheckShownOn(screen);
        }
        game.GoHome(mayTimeOut: true);
        game.Until(() => game.Server.Server.Zone.FindByAccount(game.Me.ID) is not null, 30, "the player is signed in again");
        game.Step(1);
        Check("at home");
        CheckShownAtHome();
        NoteSent(screen);
        Trail.Clear();
    }

    void Check(string where)
    {
        NoneSentTwice();
        var ledger = game.Server.Server.Ledger;
        var id = game.Me.ID;
        var (chips, gems, gold, turns) = (ledger.Balance(id), ledger.Balance(id, DevServer.Currency.Gem),
            ledger.Balance(id, DevServer.Currency.Gold), ledger.Balance(id, DevServer.Currency.SpecialWheelTurn));
        var faults = new List<string>();
        void Expect(string what, object shown, object held)
        {
            if (!Equals(shown, held)) faults.Add($"{what} {shown} shown, {held} held");
        }
        Expect("chips", game.Me.CHIP, chips);
        Expect("gems", game.Me.GEM, gems);
        Expect("gold", game.Me.GOLD, gold);
        // The safe reads its amount each time it opens.
        if (game.All<SafeDialog>().Count > 0)
            Expect("chips in the safe", game.Me.CHIPBANK, game.Server.Server.Db.Number($"select coalesce(sum(chips), 0) from safes where account = {id}"));
        if (game.All<PopupSpecialWheelManager>().Count > 0)
            Expect("the wheel's turns", Shown("Turns"), Packed.Write(turns));
        if (game.All<EvenDapHeo>().Count > 0)
        {
            foreach (var kind in (int[])[Pigs.Iron, Pigs.Silver, Pigs.Gold])
                Expect($"the hammers of pig {kind}", Shown($"Hammers{kind}"), Packed.Write(game.Server.Server.Feature<Pigs>().Count(id, kind)));
        }
        if (game.All<PopupInboxManager>().Count > 0)
        {
            // A fetch that failed keeps the letters that it had: they are still the server's, as no letter is deleted meanwhile.
            var held = game.Server.Server.Db.Query($"select id from inbox where account = {id}", row => row.GetInt64(0).ToString());
            var stray = game.Stage.Root.FindAll<ItemInboxView>(includeHidden: true).Select(row => row.inbox.Id).Except(held).ToList();
            if (stray.Count > 0) faults.Add($"letters {string.Join(" ", stray)} shown, not held");
            if (held.Count > 0 && game.Sees("Bạn chưa có thư nào.")) faults.Add($"no letters said, {held.Count} held");
        }
        if (game.Scene == GameScene.HomeSceneV2 && game.All<Modal>().Count == 0)
        {
            Expect("chips in the header", game.ShowsBalance, true);
            Expect("gems in the header", game.Sees(Utilities.GetStringMoneyByLong(gems)), true);
        }
        if (faults.Count == 0) return;
        static string Name(Frame frame) => frame is Frame.Extension request ? request.Packet.cmd : frame.GetType().Name;
        throw game.Failure($"{string.Join("; ", faults)} {where}, after {string.Join(", ", Trail)}; sent {string.Join(" ", game.Wire.Sent.Skip(sentBefore).Select(Name))}"
            + $", answered {string.Join(" ", game.Wire.Answers.Skip(answersBefore).Select(answer => answer.cmd))}");
    }

    string Shown(string label) => game.All<Label>().Single(shown => shown.Name == label).Text;

    void CloseAndReopen(Func<bool> reopen)
    {
        if (Tap("Close") && Wait()) reopen();
    }

    /// <summary>Holds the game server's answers, and sometimes the web's: a screen whose list is held shows little to tap.</summary>
    void Hold()
    {
        (game.Wire.Holding, game.Web.HoldingAnswers) = (true, game.Web.HoldingAnswers || random.Next(4) == 0);
        Note("answers held");
        if (random.Next(4) == 0) SlowMoney();
    }

    void Release()
    {
        if (game.Wire.Holding || game.Web.HoldingAnswers) Trail.Add("answers let through");
        game.Wire.Release();
        MoneyBack();
        game.Web.ReleaseAnswers();
        game.Step();
    }

    /// <summary>A short pause, or one past the client's own wait for an answer.</summary>
    bool Wait() => Wait(Pick([0.1, 0.3, 1, 3, 16]));

    bool Wait(double seconds)
    {
        game.Step(seconds);
        Note($"{seconds} s");
        return true;
    }

    void LoseTheLink()
    {
        Note("the link drops");
        game.Wire.Drop();
        dropped = true;
        Release();
        game.Step(7);
    }

    bool Tap(string control)
    {
        if (game.TryFind(control) is not { } node) return false;
        Note(control);
        game.Click(node);
        return true;
    }

    bool Fill(string field, string text)
    {
        if (game.TryFind(field) is null) return false;
        Note($"{field} {text}");
        game.Fill(field, text);
        return true;
    }

    /// <summary>Taps one of the places of the player's own estate.</summary>
    bool TapPlace(int? at = null)
    {
        var place = at ?? random.Next(1, 6);
        if (game.All<EstateControll>().LastOrDefault()?.Mad.SlotAt(new Domain.Estates.MapPosition(place)) is not { } slot || !game.CanReach(slot))
            return false;
        Note($"place {place}");
        game.Click(slot);
        return true;
    }

    /// <summary>Taps one of the items shown, such as a letter of a list.</summary>
    bool TapOne<T>(Func<T, bool>? which = null) where T : Node
    {
        if (Reachable(which) is not { } node) return false;
        Note(node.Name);
        game.Click(node);
        return true;
    }

    /// <summary>Taps one of the controls shown whose text or name ends so, such as a price.</summary>
    bool TapText(params string[] endings)
    {
        bool Ends(string text) => endings.Any(ending => text.EndsWith(ending, StringComparison.Ordinal));
        if (Reachable<Node>(node => node is Label label ? Ends(label.Text) : node is Button && Ends(node.Name)) is not { } node) return false;
        Note(node is Label label ? label.Text : node.Name);
        game.Click(node);
        return true;
    }

    /// <summary>Answers the message shown, if any.</summary>
    bool Dismiss()
    {
        _ = Tap("Đồng Ý") || Tap("Đồng ý");
        return true;
    }

    /// <summary>Picks one of the smaller stakes, which the purse can pay.</summary>
    bool TapStake() => TapOne<Button>(stake => stake.Name is "Stake 1K" or "Stake 5K" or "Stake 10K" or "Stake 50K" or "Stake 100K");

    bool TapTwiceOne<T>() where T : Node => Reachable<T>() is { } node && TapTwice(node);

    T? Reachable<T>(Func<T, bool>? which = null) where T : Node =>
        game.All<T>().Where(node => (which?.Invoke(node) ?? true) && game.CanReach(node)).ToList() is { Count: > 0 } reachable ? Pick(reachable) : null;

    bool TapTwice(string control) => game.TryFind(control) is { } node && TapTwice(node, control);

    /// <summary>Two taps within one frame, as an impatient player makes them.</summary>
    bool TapTwice(Node node, string? control = null)
    {
        Note($"{control ?? node.Name} twice");
        var point = game.Stage.Viewport.ToPixel(game.PointOn(node));
        game.Stage.Input.PointerPressed(point);
        game.Stage.Input.PointerReleased(point);
        game.Click(node);
        return true;
    }

    void Note(string what) => Trail.Add(what + (game.Wire.Holding ? " (held)" : ""));

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
