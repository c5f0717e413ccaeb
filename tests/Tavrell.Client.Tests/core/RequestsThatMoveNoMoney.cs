/*
 * Lists the web paths and commands that the client sends without moving money, each with its
 * reason. All is built once from groups: the Web and Command helpers turn one reason and a row of
 * names into one FreeRequest per name, and the groups are spread into a single list.
 * EveryRequestThatTheClientSendsIsInTheTableOrMovesNoMoney compares this list with MoneyRequests
 * and with the requests found in the client, so a change in what the client sends usually needs a
 * change in one of the two tables.
 */
using Tavrell.Domain.Dice;
using Tavrell.Domain.Estates;
using Tavrell.Domain.MauBinh;
using Tavrell.Domain.Events;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.Tests.Core;

/// <summary>A request that the client sends and that moves no money, with the reason.</summary>
public sealed record FreeRequest(RequestRoad Road, string Name, string Why);

/// <summary>
/// The web paths and commands of the client that move no money: with <see cref="MoneyRequests"/>, every request that the client
/// sends stands in one of the two, so a request added later is placed in one of them by choice.
/// </summary>
public static class RequestsThatMoveNoMoney
{
    /// <summary>
    /// Shared by web paths and commands alike. It fits a request that only fetches, not one that
    /// changes something without cost; those have reasons of their own below.
    /// </summary>
    const string Reads = "reads what a screen shows";
    const string SignsIn = "starts the run or signs in";
    /// <summary>
    /// Covers only the step before the video. The request that claims the reward afterwards moves
    /// money and must not be put in this group.
    /// </summary>
    const string VideoKey = "asks for a video's key; the claim that pays for it is a request of its own";
    /// <summary>
    /// Used for commands only. Starting a hand is kept out of it, because a stake follows from
    /// that, and has its own reason below.
    /// </summary>
    const string Rooms = "enters, leaves or reads a room or a table";
    /// <summary>
    /// For commands that play a hand already under way. A command that itself places a stake does
    /// not belong here, even if it is sent during a hand.
    /// </summary>
    const string Move = "a move of a hand, whose money the server settles at its end";
    /// <summary>
    /// A clan command that pays into a vault or out of it does not fit this reason and belongs in
    /// MoneyRequests.
    /// </summary>
    const string Clan = "a clan's roles, members, requests or duels, none of which moves a vault or a balance";
    const string Social = "friends, chat and the notice board";

    /// <summary>
    /// Four rules hold for an entry, and the test named above fails if one is broken: the client
    /// really sends it, it is not in MoneyRequests as well, it stands here once, and a request that
    /// the client sends is missing from both tables in no case. Road and name are compared as exact
    /// text, so the closing slash of "/top/achievement/" counts, and a literal such as
    /// "cancelClanDue" must keep the spelling that the client sends. The reason is not compared; it
    /// is there for the reader.
    /// </summary>
    public static readonly IReadOnlyList<FreeRequest> All =
    [
        .. Web(SignsIn, "/game/init", "/users/login", "/users/create", "/users/quicklogin", "/game/noticeSystemError", "/game/forgotpass",
            "/game/check"),
        .. Web(Reads, "/arena/data", "/bargame/data", "/event/data/cardwheel", "/event/data/freewheel", "/event/noticeimage",
            "/event/noticeimages", "/event/orderhistory", "/event/pigdata", "/event/pokerinit", "/event/shopitems", "/event/topweek",
            "/eventnews/get", "/eventtop/TimeEventRemain", "/eventtop/paymentrate", "/game/events/", "/game/exchange",
            "/game/getavatarborder", "/game/inappId", "/game/paymentcond", "/game/paymentgemrate", "/game/paymentrate", "/game/vippoint",
            "/married/getfriend", "/married/getmarriedinvitation", "/married/getmymarried", "/married/ring", "/store/products",
            "/top/achievement/", "/top/asset", "/top/chip", "/top/gem", "/top/payment", "/top/vip", "/transfer/init",
            "/userassetsv2/getUserAsset", "/userassetsv2/getasset", "/userbank/getinfo", "/userinfo/getinfo", "/userinfo/init",
            "/userinfo/initchangeusername", "/userinfo/userAvoidItem", "/userinfo/usercolor", "/users/checkpayment/",
            "/users/getavatarborder", "/users/getpaymentaccumulation", "/users/getusercclan", "/users/inbox", "/users/paymenthistory"),
        .. Web(VideoKey, "/event/requestadsfreewheel", "/event/requestadshammer", "/users/requestads", "/users/requestglobalads"),
        .. Web("changes the profile or the password", "/users/update"),
        .. Web("wears a border already bought", "/users/chooseavatarborder"),
        .. Web("places an asset already owned on the map", "/userassetsv2/placeAsset"),
        .. Web("sets or sends again the safe's code", "/userbank/createsecret", "/userbank/forgotSecret"),
        .. Web("deletes a letter", "/users/removeinbox"),
        .. Web("sets the gender", "/married/updategender"),
        .. Web("ends a marriage; nothing is charged or paid back", "/married/divorce"),
        .. Web("enters the day's arena, for no fee", "/arena/regis"),

        .. Command(Rooms, CommandKey.CREATE_ROOM, CommandKey.GET_PLAY_BOARD_LIST, CommandKey.JOIN_GAME_LOBBY_ROOM, CommandKey.JOIN_GAME,
            CommandKey.GET_GAME_ROOM_INFO, CommandKey.GetGameRoomInfo, CommandKey.USER_EXIT, CommandKey.JOIN_QUICK_GAME, CommandKey.QUICK_GAME,
            CommandKey.JOIN_LOTTERY_GAME, CommandKey.JOIN_RACING_HORSE_GAME, CommandKey.JOIN_TAI_XIU_MINI, CommandKey.JOIN_TAI_XIU_ROOM,
            CommandKey.JOIN_BAU_CUA_ROOM, CommandKey.JOIN_CHAT_ROOM, CommandKey.REQUEST_JOIN_CLAN_ROOM, CommandKey.GET_PLAYERS_INVITE,
            CommandKey.INVITE, CommandKey.KICK_USER_BY_HOST, CommandKey.RECHECK_DISCONNECT, EventCommandKey.JOIN_EVENT_GAME,
            EventCommandKey.JOIN_EVENT_TAIXIU_GAME, CommandKey.JOIN_EVENT_REQUEST, CommandKey.JOIN_GAME_EVENT, CommandKey.START_GAME_EVENT),
        .. Command("starts a hand; the stake of each seat is the server's to take, once for the hand", XTCommandKey.START_GAME),
        .. Command(Move, CommandKey.SEND_CARD, CommandKey.PASS, XTCommandKey.FOLD, MBCommandKey.MOVE_CARD, MBCommandKey.FINISH_MOVE,
            MBCommandKey.UNFINISH_MOVE, CommandKey.DrawCard, CommandKey.Discard, CommandKey.LayDown, CommandKey.SendCards, CommandKey.MeldCards,
            CommandKey.ChangeCombo),
        .. Command(Reads, CommandKey.REFRESH, CommandKey.GET_SPEC_WHEEL, CommandKey.MISSION, CommandKey.LotteryHistory, CommandKey.ResultBet,
            CommandKey.LotteryInit, CommandKey.HISTORY_USER_BET, CommandKey.AppearNumber, CommandKey.NotAppearNumber, CommandKey.HotNumber,
            LuckyMiniCommandKey.GetLuckyGameInfo, LuckyMiniCommandKey.GetSicBoLog100, LuckyMiniCommandKey.GetSicboTop,
            LuckyMiniCommandKey.GetSicboHistory, EventCommandKey.GET_EVENT_INFO, EventCommandKey.GET_EVENT_TOP_HEAD,
            EventCommandKey.GET_EVENT_TIME, CommandKey.GET_EVENT_STATUS, CommandKey.LEADERBOARD, CommandKey.GET_POST_NEW,
            "pirateAttackHistory", MoneyCommands.CREDIT_HISTORY, MoneyCommands.CREDIT_INFO, StarCommands.Init, StarCommands.GuessHistory,
            StarCommands.MatchHistory, StarCommands.Matches, StarCommands.Seat, CommandKey.GET_BACKUP_CHAT, CommandKey.GET_BACKUP_CLAN_CHAT),
        .. Command(Clan, CommandKey.GET_CLAN_INFO, CommandKey.GET_CLAN_LIST, CommandKey.GET_LIST_THANH_VIEN, CommandKey.KICK_MEMBER_BANG_HOI,
            CommandKey.UPGRADE_DEPUTY, CommandKey.DOWN_GRADE_DEPUTY, CommandKey.SET_UP_CLAN, CommandKey.REQUEST_JOIN_CLAN,
            CommandKey.REQUEST_LEAVE_CLAN, CommandKey.GET_LIST_CHO_DUYET, CommandKey.REQUEST_REQUIRE_JOIN, CommandKey.REQUEST_CUU_TRO,
            CommandKey.REJECT_CUU_TRO, CommandKey.GET_LIST_THANH_VIEN_CUU_TRO, "requestClanHep", "requestClanContribute", "getClanWarInfo",
            "getClanWarTime", "getClanWarHistory", "sendClanDuel", "cancelClanDue", "fightClanDue"),
        .. Command(Social, CommandKey.GET_LIST_FRIEND, CommandKey.ADD_FRIEND_REQUEST, CommandKey.ADD_FRIEND_CONFIRM,
            CommandKey.UNFRIEND_FRIEND_REQUEST),
        .. Command("names a new player", CommandKey.UPDATE_USER_NAME),
    ];

    /// <summary>
    /// Gives each path the same reason and the web road. The sequence is lazy, but the spread in
    /// All runs through it at once, so the list holds finished records.
    /// </summary>
    static IEnumerable<FreeRequest> Web(string why, params string[] paths) => paths.Select(path => new FreeRequest(RequestRoad.Web, path, why));

    /// <summary>
    /// Does the same for commands of the game server. The road is part of what identifies a
    /// request, so a command and a web path of the same name would count as two entries.
    /// </summary>
    static IEnumerable<FreeRequest> Command(string why, params string[] commands) =>
        commands.Select(command => new FreeRequest(RequestRoad.Command, command, why));
}
