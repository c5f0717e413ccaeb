using Tavrell.Client.Account;
using Tavrell.Client.Cards;
using Tavrell.Client.Community;
using Tavrell.Client.Dice;
using Tavrell.Client.Estates;
using Tavrell.Client.Events;
using Tavrell.Client.Home;
using Tavrell.Client.Horses;
using Tavrell.Client.Lottery;
using Tavrell.Client.Shop;
using Tavrell.Client.Slots;
using Tavrell.Client.XiToLieng;
using Tavrell.Domain.Dice;
using Tavrell.Domain.Estates;
using Tavrell.Domain.Events;
using Tavrell.Domain.Slots;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client;

/// <summary>How a request travels: a post to a path of the web service, or a command to the game server.</summary>
public enum RequestRoad
{
    Web,
    Command,
}

/// <summary>
/// A request that moves money (chips, gems, gold, points, turns or goods), with the screens whose controls send it. The control
/// that sent it takes no second tap until its answer or its failure has come, unless <see cref="Again"/> gives the game's reason
/// for taking another request meanwhile on the control's screen.
/// </summary>
/// <param name="Name">The web path, or the command's name.</param>
/// <param name="Screens">The node types whose controls send it: a popup, a panel or a scene's controller.</param>
public sealed record MoneyRequest(RequestRoad Road, string Name, params Type[] Screens)
{
    /// <summary>Why the game takes a second request before the first is answered (a stake raised tap by tap), and where; or null.</summary>
    public SecondRequest? Again { get; init; }

    /// <summary>
    /// Whether it may go again before its answer: from a control on a screen that its rule names, or from anywhere (a tapped control
    /// or none) when its rule names no screen.
    /// </summary>
    public bool TakenAgainFrom(Node? control)
    {
        if (Again is { Screens.Length: 0 })
            return true;
        for (var node = control; Again is { } again && node is not null; node = node.Parent)
        {
            if (again.Screens.Any(screen => screen.IsInstanceOfType(node)))
                return true;
        }
        return false;
    }

    /// <summary>The names of the game server's answers to a command: its own name, unless it is answered under others.</summary>
    public IReadOnlyList<string> Answers { get; init; } = [Name];

    /// <summary>How long its control waits for the answer before the request counts as failed: the screen's own wait, where it has one.</summary>
    public double WaitSeconds { get; init; } = LoadingManager.TimeOutSeconds;

    public override string ToString() => Name;
}

/// <summary>
/// The rule of a request that may go again before its answer, and the screens where it holds; with none named it holds wherever the
/// request is sent. A command that several screens share under one name keeps the rule of the screen that has it: elsewhere its
/// control waits for the answer as any other.
/// </summary>
public sealed record SecondRequest(string Why, params Type[] Screens);

/// <summary>The requests that move money: the one list that the request layer and the tests read.</summary>
public static class MoneyRequests
{
    const string StakeByTaps = "a stake grows by one chip for each tap, each sent at once and shown before its answer";

    public static readonly IReadOnlyList<MoneyRequest> All =
    [
        // Top-ups, purchases and claims of the shop
        Web("/payment/cardcharging2", typeof(PopupShopManager)),
        Web("/payment/gemCard", typeof(PopupShopManager)),
        Web("/payment/inapp", typeof(PopupShopManager), typeof(PanelLichSuNap)),
        Web("/payment/geminapp", typeof(PopupShopManager)),
        Web("/payment/xamcard", typeof(PopupCardControll)),
        Web("/payment/hammercard", typeof(PopupCardControll)),
        Web("/payment/xam", typeof(ShopBoiToan)),
        Web("/payment/hammer", typeof(ShopPigController)),
        Web("/payment/wheel", typeof(BuyTurnPanel)),
        Web("/payment/wheelcard", typeof(BuyTurnPanel)),
        Web("/eventtop/cardcharging", typeof(EventShopPanel)),
        Web("/eventtop/inapp", typeof(EventShopPanel)),
        Web("/users/receiveaccumulation", typeof(PopupNapTichLuy)),
        Web("/event/giftcode", typeof(PanelGiftCode)),
        Web("/event/exchangecard", typeof(PopupExchangeManager)),
        Web("/event/exchangechip", typeof(PopupExchangeManager)),
        Web("/payment/avoidcard", typeof(ProtectorSales)),

        // Wheels, the pig, the slot machines and videos
        Web("/event/freewheelads", typeof(PopupLuckyWheelManager)),
        // The card wheel's spin: the web path is there, but no control of the game spins that wheel yet.
        Web("/event/cardwheel"),
        Web("/event/pighammer", typeof(EvenDapHeo), typeof(DapHeoController)),
        Web("/event/rewardhammer", typeof(ShopPigController)),
        Web("/event/poker", typeof(SlotController)),
        Web("/bargame/go", typeof(XengController)),
        Web("/bargame/lucky", typeof(XengController)),
        Web("/bargame/gemtopoint", typeof(PopupExchangeXeng)),
        Web("/bargame/pointtogem", typeof(PopupExchangeXeng)),
        Web("/users/rewardads", typeof(PopupVideoReward)),
        Web("/users/rewardglobalads", typeof(VideoAdsManager)),
        Command(CommandKey.START_ROLL_SPEC_WHEEL, typeof(PopupSpecialWheelManager)) with
        {
            WaitSeconds = PopupSpecialWheelManager.AnswerSeconds,
        },
        Command(PirateWheel.COMMAND_WHEEL, typeof(FortuneWheelManager)),
        Command(PirateWheel.COMMAND_ATTACK, typeof(FortuneWheelManager)),
        Command(PirateWheel.COMMAND_CHANGE_ATTACK, typeof(FortuneWheelManager)),

        // The estate, the money services and the goods shop
        Web("/userassetsv2/buyAsset", typeof(EstateControll)),
        Web("/userassetsv2/upgrade", typeof(UpdateItem)),
        Web("/userassetsv2/fix", typeof(UpdateItem)),
        Web("/userinfo/chiptogem", typeof(ChipToGemController)),
        Web("/event/fortunetelling", typeof(BoiToanController)),
        Web("/event/buyshopitem", typeof(ShopPhongThuy)),
        Command(MoneyCommands.DEPOSIT_BANK, typeof(KetSatConTroll)),
        Command(MoneyCommands.WITHDRAW_BANK, typeof(KetSatConTroll)),
        Command(MoneyCommands.WITHDRAW_BANK_IN_ROOM, typeof(KetSatConTroll)),
        Command(MoneyCommands.CREDIT_BORROW, typeof(VayNoController)),
        Command(MoneyCommands.CREDIT_PAY, typeof(VayNoController)),
        Command(CommandKey.TRANSFER_ITEM, typeof(ChangeChipController), typeof(ChangeGemController)),
        // The web's own safe and transfers: no control sends them yet, and one that does is held from its first tap.
        Web("/userbank/depositBank"),
        Web("/userbank/withdrawBank"),
        Web("/transfer/transfer"),
        Web("/transfer/receiveTransfer"),

        // The player's looks
        Web("/users/buyavatarborder", typeof(ShopBorderAvatar)) with
        {
            Again = new("a border bought already is refused with nothing spent, so a second tap before the answer buys nothing twice",
                typeof(ShopBorderAvatar)),
        },
        Web("/userinfo/changeColor", typeof(ShopBorderAvatar)),
        Web("/userinfo/changeUsername", typeof(ChangeNameController)),

        // Community
        Command(CommandKey.RECEIVE_INBOX, typeof(PopupInboxManager)),
        Command(CommandKey.CONTRIBUTE_CLAN, typeof(InfoBangHoiController), typeof(CuuTroController)),
        Command(CommandKey.HELP_MEMBER_BANGHOI, typeof(ThanhVienController)),
        Command(CommandKey.POST_NEW, typeof(DangTinController)),
        Web("/married/married", typeof(WEDDINGCONTROLL)),
        // A proposal declined pays its ring back to the proposer; an accepted duel takes both clans' stakes from their vaults.
        Web("/married/responsemarried", typeof(ProposalLetters)),
        Command("responseClanDue", typeof(InfoBangChien)),

        // Events, missions and the star player
        Command(CommandKey.CLAIM_MISSION, typeof(PopupMissionManager)),
        Command(CommandKey.BLESSING, typeof(StarPanel)),
        Command(StarCommands.Guess, typeof(ThanBaiDoanController)),
        Command(StarCommands.BetMatch, typeof(ThanBaiDoanController)),
        Command(StarCommands.SetWinner, typeof(AdminUserGiaiDau)),

        // Bets of the rooms and tables
        Command(CommandKey.LotteryBet, typeof(BetLotteryManager)),
        // A dice room's or the race's bet, and a raise at a betting table, share their name; a raise is one action of its turn.
        Command(CommandKey.BET, typeof(DiceRoomController), typeof(DuanguaController), typeof(BettingTableController)) with
        {
            Again = new(StakeByTaps, typeof(DiceRoomController), typeof(DuanguaController)),
        },
        Command(LuckyMiniCommandKey.LuckyBetChip, typeof(LuckyController), typeof(EventController)) with
        {
            Again = new("the stake is emptied as it is sent, so a second tap sends only a stake composed since", typeof(LuckyController),
                typeof(EventController)),
            Answers = [LuckyMiniCommandKey.LuckyBet, LuckyMiniCommandKey.LuckyBetFail, LuckyMiniCommandKey.LuckyMaxBetting],
        },
        Command(XTCommandKey.CHECK, typeof(BettingTableController)),
        // A throw is sent when it lands, after its tap, and the server passes on only a throw whose target is still seated.
        Command(Domain.Tables.Bomb.Command, typeof(TableController<>)) with
        {
            Again = new("each throw is its own and is sent as it lands, whatever became of the one before it"),
        },
        Command(XTCommandKey.PICK_CARD, typeof(XTInGameController)) with
        {
            Again = new("the face-up card may be picked again, and the last pick before the deal counts", typeof(XTInGameController)),
        },
    ];

    static readonly Dictionary<(RequestRoad, string), MoneyRequest> ByName = All.ToDictionary(request => (request.Road, request.Name));

    /// <summary>The request of that path or command that moves money, or null for one that moves none.</summary>
    public static MoneyRequest? Find(RequestRoad road, string name) => ByName.GetValueOrDefault((road, name));

    static MoneyRequest Web(string path, params Type[] screens) => new(RequestRoad.Web, path, screens);

    static MoneyRequest Command(string command, params Type[] screens) => new(RequestRoad.Command, command, screens);
}
