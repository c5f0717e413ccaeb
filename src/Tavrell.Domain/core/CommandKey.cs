/*
 * Holds the strings that name commands, grouped by feature. The value is what identifies a
 * command, and it may be a number written as text, a short code or a phrase, often unlike the
 * constant's name. Four values serve two constants each: "7", "15", "110" and "112". Two constants
 * of one value cannot both be case labels of the same switch, so code that handles both features
 * has to choose by room before it looks at the command. Constants are compiled into the assemblies
 * that use them, so a changed value needs those rebuilt too.
 */
namespace Tavrell.Domain;

/// <summary>Command names of the real-time protocol. Some names share a value: the room that handles it tells them apart.</summary>
public static class CommandKey
{
    // Clans
    public const string REQUEST_REQUIRE_JOIN = "responseRequestJoin";
    public const string GET_LIST_THANH_VIEN = "getMember";
    /// <summary>
    /// Differs from REQUEST_CUU_TRO in more than word order: this value is "getRequestHelp", that
    /// one "requestHelp".
    /// </summary>
    public const string GET_LIST_THANH_VIEN_CUU_TRO = "getRequestHelp";
    public const string REJECT_CUU_TRO = "rejectHelp";
    public const string REQUEST_CUU_TRO = "requestHelp";
    public const string CONTRIBUTE_CLAN = "contributeClan";
    public const string UPGRADE_DEPUTY = "upgradeDeputy";
    public const string DOWN_GRADE_DEPUTY = "downGradeDeputy";
    public const string KICK_MEMBER_BANG_HOI = "kickMember";
    public const string HELP_MEMBER_BANGHOI = "helpMember";
    public const string RECEIVE_HELP_BANGHOI = "receiveClanHelp";
    public const string GET_LIST_CHO_DUYET = "getRequestJoin";
    public const string GET_CLAN_INFO = "getClanInfo";
    public const string SET_UP_CLAN = "setUpConfig";
    public const string GET_CLAN_LIST = "getClanList";
    /// <summary>
    /// This value is also the beginning of REQUEST_JOIN_CLAN_ROOM's "requestJoinClanRoom", so
    /// commands must be compared whole, not by prefix.
    /// </summary>
    public const string REQUEST_JOIN_CLAN = "requestJoinClan";
    public const string REQUEST_LEAVE_CLAN = "requestLeaveClan";

    // Inbox, transfers and notice board
    public const string RECEIVE_INBOX = "receiveinbox";
    /// <summary>
    /// All lower case, unlike the clan commands; string comparison in C# is case-sensitive, so the
    /// spelling must stay exact.
    /// </summary>
    public const string TRANSFER_ITEM = "transferitem";
    public const string POST_NEW = "pn";
    public const string GET_POST_NEW = "gnp";

    // Rooms and card tables
    public const string ERROR = "-1";
    public const string CREATE_ROOM = "3";
    public const string GET_PLAY_BOARD_LIST = "4";
    public const string JOIN_GAME_LOBBY_ROOM = "5";
    /// <summary>
    /// Same value as JOIN_GAME of the dice rooms.
    /// </summary>
    public const string JOIN_GAME_ROOM = "7";
    public const string GET_PLAYERS_INVITE = "44";
    public const string INVITE = "45";
    public const string NOTICE_JOIN_GAME_ROOM = "6";
    public const string GET_GAME_ROOM_INFO = "10";
    public const string START_GAME = "8";
    public const string SEND_CARD = "12";
    public const string PASS = "13";
    public const string FINISH_CARD = "118";
    public const string DIE_13_CARD = "117";
    /// <summary>
    /// Same value as FINISH_XT below, within this very group.
    /// </summary>
    public const string END_GAME = "15";
    /// <summary>
    /// Same value as EXIT_GAME_EVENT of the events.
    /// </summary>
    public const string USER_EXIT = "110";
    public const string TURN_ON_SEND_CARD_BTN = "119";
    public const string WAIT_FOR_FOUR_PAIR_SEQUENCE = "120";
    public const string REACTIVE_USER = "14";
    public const string OPEN_CARD = "215";
    public const string PICK_CARD = "111";
    /// <summary>
    /// Same value as BET of the dice rooms, so "112" means a raise or a bet depending on the room.
    /// </summary>
    public const string RAISE = "112";
    public const string CHECK = "113";
    public const string FOLD = "114";
    public const string DEAL_ONE_CARD = "115";
    public const string JOIN_QUICK_GAME = "121";
    public const string REFRESH = "122";
    public const string FINISH_XT = "15";
    /// <summary>
    /// Not interchangeable with KICK_USER_BY_HOST, whose value is "kubh", or with ARENA_KICK,
    /// "127".
    /// </summary>
    public const string KickUser = "46";
    public const string KICK_USER_BY_HOST = "kubh";
    public const string KICK_USER_ERROR = "kerr";
    /// <summary>
    /// A separate command from JOIN_QUICK_GAME, which is "121".
    /// </summary>
    public const string QUICK_GAME = "130";

    // Rewarded videos
    public const string REQUEST_ADS = "143";
    public const string REWARD_ADS = "144";

    // Missions
    public const string MISSION = "150";
    public const string CLAIM_MISSION = "151";

    // Lottery
    public const string LotteryBet = "1501";
    /// <summary>
    /// The numbered lottery commands lie between 1500 and 1508 but are not listed in numeric order,
    /// so search by value before adding one.
    /// </summary>
    public const string LotteryInit = "1508";
    public const string ResultLottery = "1505";
    public const string GET_USER_MONEY = "1506";
    public const string ResultBet = "1507";
    /// <summary>
    /// Lies outside the 15xx numbers of the other numbered lottery commands.
    /// </summary>
    public const string JOIN_LOTTERY_GAME = "148";
    public const string LotteryHistory = "1500";
    public const string AppearNumber = "AppearNumber";
    public const string NotAppearNumber = "NotAppearNumber";
    public const string HotNumber = "HotNumber";

    // Arena
    public const string JOIN_ARENA = "123";
    public const string START_ARENA = "124";
    public const string FINISH_ARENA = "125";
    public const string JOIN_ARENA_GAME = "126";
    public const string ARENA_KICK = "127";
    public const string TIMES_UP = "128";
    public const string POPUP_PRIZE = "129";

    // Phom, named commands
    public const string WatcherGetGameRoomInfoOK = "WatcherGetGameRoomInfoOK";
    public const string PlayerGetGameRoomInfoOK = "PlayerGetGameRoomInfoOK";
    public const string PlayerNoticeJoinGameRoom = "PlayerNoticeJoinGameRoom";
    public const string StartGameOK = "StartGameOK";
    public const string DiscardNG = "DiscardNG";
    public const string DiscardOK = "DiscardOK";
    public const string StartTurnOK = "StartTurnOK";
    public const string DrawCardOK = "DrawCardOK";
    public const string MeldCardsOK = "MeldCardsOK";
    public const string LayDownOK = "LayDownOK";
    public const string SendCardsOK = "SendCardsOK";
    public const string PlayerEndGameOK = "PlayerEndGameOK";
    public const string CountDownAtStartGame = "CountDownAtStartGame";
    public const string GetGameRoomInfo = "GetGameRoomInfo";
    public const string HackDeal = "HackDeal";
    public const string HackDraw = "HackDraw";
    /// <summary>
    /// Differs from DISCARD, "409", only in the case of its name. Both compile, so a slip in typing
    /// picks the other command without an error.
    /// </summary>
    public const string Discard = "Discard";
    public const string StartNextTurn = "StartNextTurn";
    /// <summary>
    /// The numbered counterpart in name is DRAW_CARD, "401"; the two values never match each other.
    /// </summary>
    public const string DrawCard = "DrawCard";
    public const string MeldCards = "MeldCards";
    public const string LayDown = "LayDown";
    public const string SendCards = "SendCards";
    public const string ChangeCombo = "ChangeCombo";
    /// <summary>
    /// The one constant of this group whose value is not its own name: the text lacks "Player", so
    /// nameof would give the wrong command here.
    /// </summary>
    public const string PlayerNoticeExit = "NoticeExit";

    // Phom, numbered commands
    public const string DRAW_CARD = "401";
    public const string CHOOSE_A_CARD_TO_DISCARD = "403";
    public const string END_TURN = "404";
    public const string DISCARD = "409";
    public const string ANIMATE_DISCARD_ACTION = "410";
    public const string START_TURN = "405";
    public const string ANIMATE_DRAW_CARD_ACTION = "411";
    public const string MELD_CARDS = "412";
    public const string ANIMATE_MELD_CARDS_ACTION = "413";
    /// <summary>
    /// The numbers 1414 to 1417 run straight on into the dice rooms' 1418 to 1420, so a new number
    /// here must be checked against that group too.
    /// </summary>
    public const string PLAYER_MELD_CARDS_NG = "1414";
    public const string PLAYER_BE_MELDED_CARDS_OK = "1415";
    public const string ENEMY_MELD_CARDS_OK = "1416";
    public const string PLAYER_MELD_CARDS_OK = "1417";

    // Dice rooms
    public const string JOIN_LUCKY_GAME = "1";
    public const string JOIN_GAME = "7";
    public const string UPDATE = "1418";
    public const string DICE_RESULT = "1419";
    public const string BET = "112";
    public const string CHEAT = "1420";
    /// <summary>
    /// Not the same command as JOIN_BAU_CUA_ROOM, which is "jbcv2".
    /// </summary>
    public const string JOIN_BAU_CUA_GAME = "216";

    // Special wheel
    public const string GET_SPEC_WHEEL = "145";
    public const string START_ROLL_SPEC_WHEEL = "146";

    // Horse racing
    public const string JOIN_RACING_HORSE_GAME = "210";
    public const string RESULT_RACING_HORSE = "211";
    public const string RESULT_RACING_HORSE_COMPLETE = "212";
    public const string HISTORY_USER_BET = "213";

    // Events
    public const string GET_EVENT_STATUS = "get_event_status";
    public const string JOIN_EVENT_REQUEST = "join_event_request";
    public const string JOIN_GAME_EVENT = "join_game_event";
    public const string START_GAME_EVENT = "start_game_event";
    /// <summary>
    /// Shares "110" with USER_EXIT, although the other event commands are words.
    /// </summary>
    public const string EXIT_GAME_EVENT = "110";
    public const string LEADERBOARD = "leaderboard";
    public const string USE_GIFTCODE = "use_giftcode";
    public const string LEVEL_UP = "level_up";
    public const string BLESSING = "blessingGodCard";

    // Chat and friends
    public const string JOIN_CHAT_ROOM = "jcr";
    public const string GET_LIST_FRIEND = "get_list_friend";
    public const string ADD_FRIEND_REQUEST = "add_friend_request";
    public const string ADD_FRIEND_RESULT = "add_friend_result";
    public const string ADD_FRIEND_CONFIRM = "add_friend_confirm";
    public const string ADD_FRIEND_SUCCESS = "add_friend_success";
    public const string ADD_FRIEND_IGNORE = "add_friend_ignore";
    /// <summary>
    /// Breaks the pattern of the other ADD_FRIEND values, so it cannot be derived from the name.
    /// </summary>
    public const string ADD_FRIEND_NOTICE = "nfo";
    public const string UNFRIEND_FRIEND_REQUEST = "unfriend";
    /// <summary>
    /// Written with a capital U, though the constant's name has BACKUP as one word; "getBackupChat"
    /// would not match.
    /// </summary>
    public const string GET_BACKUP_CHAT = "getBackUpChat";
    public const string GET_BACKUP_CLAN_CHAT = "getBackUpClanChat";

    // Sent by the link itself
    public const string JOIN_TAI_XIU_ROOM = "jlkv2";
    public const string JOIN_BAU_CUA_ROOM = "jbcv2";
    /// <summary>
    /// A number, while JOIN_TAI_XIU_ROOM is the code "jlkv2"; the two are distinct commands.
    /// </summary>
    public const string JOIN_TAI_XIU_MINI = "241";
    public const string UPDATE_USER_NAME = "uun";
    public const string RECHECK_DISCONNECT = "recheckDisconnect";
    public const string REQUEST_JOIN_CLAN_ROOM = "requestJoinClanRoom";
}
