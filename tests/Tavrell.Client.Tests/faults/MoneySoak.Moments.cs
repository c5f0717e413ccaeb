using System.Text.Json;
using Tavrell.Client.Lottery;
using Tavrell.Client.Shop;
using Tavrell.Client.Slots;
using Currency = Tavrell.DevServer.Currency;

namespace Tavrell.Client.Tests.Faults;

/// <summary>
/// A screen that shows the chips in the header at a moment of its own, and the span over which the header's chips keep still: while
/// <paramref name="During"/> holds of the popups shown, from the frame that handled the answer to <paramref name="Since"/> where it
/// names one, else from the first frame that it holds. A screen without <paramref name="During"/> is not checked, for the reason given.
/// </summary>
sealed record HeaderSpan(Type Owner, string Why, Func<Journey, IReadOnlyList<Modal>, bool>? During, string? Since = null);

// The moments of the balance and of the header, checked at the end of every frame of a visit rather than at its quiet points. An
// answer to a request that moves money carries a balance when it holds the amount that the server had just written for it; the
// client must hold that amount on the frame that handled the answer. While a screen that reveals the chips later is within its span,
// the home header's chips do not change.
sealed partial class MoneySoak
{
    /// <summary>
    /// The screens that hold the headers, each with its span. Every hold that the soak meets must be one of these, so a screen that
    /// comes to hold the headers comes here with its span.
    /// </summary>
    static readonly HeaderSpan[] HeaderSpans =
    [
        new(typeof(SlotController), "the reels turn until the result shows", Any<SlotController>(slot => slot.isRun), "/event/poker"),
        new(typeof(PopupLuckyWheelManager), "the wheel turns and its prize waits for its OK", Any<PopupLuckyWheelManager>(wheel => wheel.IsRolling),
            "/event/freewheelads"),
        new(typeof(FortuneWheelManager), "the pirate wheel's panel is open", Any<FortuneWheelManager>(_ => true)),
        new(typeof(PopupLotteryManager), "the lottery room has not let the player go", Any<PopupLotteryManager>(_ => true)),
        // A claim answered after its popup closed shows at once; one answered on a popup opened again holds nothing either, as the
        // row that claimed is gone: the span is the row's own hold.
        new(typeof(PopupNapTichLuy), "a claimed reward's row waits for its popup to close", (game, popups) => popups.OfType<PopupNapTichLuy>()
            .Any(popup => game.Read(() => Run.Headers.Taken.Any(hold => hold.Reason.Owner.IsWithin(popup))))),
        new(typeof(PopupExchangeXeng), "the fruit machine's gems only: no home header is up on its scene", null),
        new(typeof(Client.Dice.DiceRoomController), "a dice room's chips show with its pay-out: no home header is up on its scene", null),
        new(typeof(Client.Dice.LuckyGame), "the small Tài Xỉu's own chips show with its winnings: no home header is up on its scene", null),
        new(typeof(Client.Home.AnimHomeController), "the coins' own counter counts the header up as they land", null),
    ];

    static Func<Journey, IReadOnlyList<Modal>, bool> Any<T>(Func<T, bool> during) => (_, popups) => popups.OfType<T>().Any(during);

    static readonly (Balance Kind, Currency Currency)[] Carried = [(Balance.Chip, Currency.Chip), (Balance.Gem, Currency.Gem), (Balance.Gold, Currency.Gold)];

    /// <summary>The names of the game server's answers to the requests that move money, as the client's table gives them.</summary>
    static readonly HashSet<string> CommandAnswers =
        [.. MoneyRequests.All.Where(request => request.Road == RequestRoad.Command).SelectMany(request => request.Answers)];

    /// <summary>A balance that an answer carried, which the client must hold at the end of the frame that handled the answer.</summary>
    sealed record Due(string Answer, Balance Kind, long Amount);

    readonly Dictionary<object, List<Due>> served = new(ReferenceEqualityComparer.Instance);
    readonly List<List<Due>> delivered = [];
    readonly List<Due> pumped = [], due = [];
    readonly HashSet<string> handled = [];
    readonly HashSet<(Balance, long)> written = [];
    readonly Dictionary<HeaderSpan, bool> spansOn = [];
    string webRoot = "";
    GameScene? headerScene;
    Label? headerFigure;
    int headerSought;
    List<Modal> popupsFound = [];
    (int Trail, bool Stirred) popupsSeen;
    (Label? Figure, string Text, bool Held) header;

    void WatchMoments()
    {
        webRoot = game.Read(() => API.domainAPI);
        game.Me.Wallet.Written += change => written.Add((change.Kind, change.After));
        game.Web.Served += (call, answer) =>
        {
            if (PathOf(call) is { } path && MoneyRequests.Find(RequestRoad.Web, path) is not null)
                served[call] = DuesOf(path, WebNumbers(answer));
        };
        game.Web.Handled += call =>
        {
            popupsSeen.Stirred = true;
            if (PathOf(call) is { } path) handled.Add(path);
            if (served.Remove(call, out var dues)) due.AddRange(dues);
        };
        game.Wire.Served += frame =>
        {
            if (frame is Frame.Extension { Packet: var packet } && CommandAnswers.Contains(packet.cmd))
                served[frame] = DuesOf(packet.cmd, PacketNumbers(packet.param));
        };
        game.Wire.Delivered += (frame, _) =>
        {
            popupsSeen.Stirred = true;
            if (served.Remove(frame, out var dues)) delivered.Add(dues);
        };
        // Added after the link's own pump, which has just handed the screens what had arrived, unless an answer changed the scene:
        // then those after it wait, and which of them were handed over is not known, so none is checked.
        game.Stage.Ticked += () =>
        {
            if (!game.Stage.Scenes.IsChanging) pumped.AddRange(delivered.SelectMany(dues => dues));
            delivered.Clear();
        };
        game.Framed += AtFrameEnd;
    }

    string? PathOf(WebCall call) => call.Url.StartsWith(webRoot, StringComparison.Ordinal) ? call.Url[webRoot.Length..] : null;

    /// <summary>The balances that the server held when it answered, for those of them that the answer carries.</summary>
    List<Due> DuesOf(string answer, HashSet<long> numbers)
    {
        var ledger = game.Server.Server.Ledger;
        return [.. Carried.Select(carried => (carried.Kind, Amount: ledger.Balance(game.Me.ID, carried.Currency)))
            // Small amounts are left out: a count or a status of the answer could be taken for them.
            .Where(held => held.Amount >= 100 && numbers.Contains(held.Amount))
            .Select(held => new Due(answer, held.Kind, held.Amount))];
    }

    static HashSet<long> WebNumbers(WebAnswer answer)
    {
        var numbers = new HashSet<long>();
        void Walk(JsonElement element)
        {
            switch (element.ValueKind)
            {
                case JsonValueKind.Object:
                    foreach (var member in element.EnumerateObject()) Walk(member.Value);
                    break;
                case JsonValueKind.Array:
                    foreach (var item in element.EnumerateArray()) Walk(item);
                    break;
                case JsonValueKind.Number when element.TryGetInt64(out var number):
                    numbers.Add(number);
                    break;
                case JsonValueKind.String when long.TryParse(element.GetString(), System.Globalization.CultureInfo.InvariantCulture, out var number):
                    numbers.Add(number);
                    break;
            }
        }
        try
        {
            using var document = JsonDocument.Parse(answer.Text);
            Walk(document.RootElement);
        }
        catch (JsonException) { }
        return numbers;
    }

    static HashSet<long> PacketNumbers(object? value, HashSet<long>? numbers = null)
    {
        numbers ??= [];
        switch (value)
        {
            case DataObject map:
                foreach (var (_, item) in map) PacketNumbers(item, numbers);
                break;
            case DataArray list:
                foreach (var item in list) PacketNumbers(item, numbers);
                break;
            case long or int or short or byte:
                numbers.Add(Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
                break;
            case string text when long.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out var number):
                numbers.Add(number);
                break;
        }
        return numbers;
    }

    void AtFrameEnd()
    {
        due.AddRange(pumped);
        pumped.Clear();
        var dues = due.ToList();
        due.Clear();
        foreach (var held in dues) CheckWritten(held);
        CheckHeader();
        handled.Clear();
        written.Clear();
    }

    /// <summary>
    /// The balance that the answer carried is held at the end of the frame that handled it, or was written in that frame and a newer
    /// answer or push wrote over it since.
    /// </summary>
    void CheckWritten(Due held)
    {
        var holds = game.Me.Wallet[held.Kind];
        if (holds == held.Amount || written.Contains((held.Kind, held.Amount))) return;
        var wrote = written.Where(write => write.Item1 == held.Kind).Select(write => write.Item2);
        throw game.Failure($"the answer to {held.Answer} carried {held.Kind} {held.Amount}, but {holds} is held on the frame that handled it"
            + $" (written in it: {string.Join(" ", wrote)}), after {string.Join(", ", Trail)}");
    }

    /// <summary>
    /// The popups shown. A popup opens on a tap or an answer, so the tree is searched again only after the player did something or an
    /// answer came; meanwhile those found are kept while they are shown.
    /// </summary>
    List<Modal> Popups()
    {
        if (popupsSeen.Stirred || popupsSeen.Trail != Trail.Count) (popupsFound, popupsSeen) = (game.All<Modal>(), (Trail.Count, false));
        else popupsFound.RemoveAll(popup => !popup.IsLive);
        return popupsFound;
    }

    /// <summary>The home header's chips do not change while a screen is within its span.</summary>
    void CheckHeader()
    {
        static bool Within(Node? node, Type screen) => node is not null && (screen.IsInstanceOfType(node) || Within(node.Parent, screen));
        var holders = game.Read(() => Run.Headers.Taken.Select(hold => hold.Reason.Owner).ToList());
        if (holders.FirstOrDefault(owner => !HeaderSpans.Any(span => Within(owner, span.Owner))) is { } unknown)
            throw game.Failure($"the headers are held by {unknown.GetType().Name}, whose span the soak does not know");

        var on = new List<HeaderSpan>();
        var begun = false;
        var popups = Popups();
        foreach (var span in HeaderSpans.Where(span => span.During is not null))
        {
            var during = span.During!(game, popups);
            var wasOn = spansOn.GetValueOrDefault(span);
            var isOn = during && (span.Since is null || wasOn || handled.Contains(span.Since));
            spansOn[span] = isOn;
            if (!isOn) continue;
            on.Add(span);
            begun |= !wasOn && span.Since is not null;
        }
        // A scene without a header is searched again now and then, in case its header comes later.
        var scene = game.Scene;
        if (scene != headerScene || headerFigure is { IsDestroyed: true } || (headerFigure is null && ++headerSought % 20 == 0))
            (headerFigure, headerScene) = (game.Read(() => Stage.Find<IChipHeader>()?.getTxtChipUser()), scene);
        var figure = headerFigure;
        var text = figure?.Text ?? "";
        if (on.Count > 0 && figure is not null && figure == header.Figure && (header.Held || begun) && text != header.Text)
            throw game.Failure($"the header's chips went from {header.Text} to {text} while {string.Join(" and ", on.Select(span => span.Why))}"
                + $", after {string.Join(", ", Trail)}");
        header = (figure, text, on.Count > 0);
    }
}
