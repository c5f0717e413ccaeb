using System.Collections.Frozen;

namespace Tavrell.Client;

/// <summary>The commands whose answers go to the community screens instead of the game.</summary>
static class ChatCommands
{
    static readonly FrozenSet<string> All =
    [
        // Friends
        "get_list_friend", "add_friend_request", "add_friend_result", "add_friend_confirm", "add_friend_success", "add_friend_ignore",
        "nfo", "unfriend",

        // Chat rooms and history
        "jcr", "getBackUpChat", "getBackUpClanChat",

        // Money refresh
        "122",

        // Notice board
        "pn", "gnp",

        // Clans
        "getClanInfo", "getClanList", "getMember", "kickMember", "upgradeDeputy", "downGradeDeputy", "setUpConfig", "requestJoinClan",
        "requestLeaveClan", "getRequestJoin", "responseRequestJoin", "contributeClan", "requestClanContribute", "requestHelp",
        "requestClanHep", "getRequestHelp", "helpMember", "rejectHelp", "receiveClanHelp",

        // Clan wars
        "getClanWarInfo", "getClanWarTime", "getClanWarHistory", "sendClanDuel", "responseClanDue", "fightClanDue", "receiveClanDue",
        "cancelClanDue", "cancelClanDueCauseNotFight", "noticeClanWarMatch", "startClanWarMatch", "endClanWarMatch", "clanWarMatchPause",
        "matchPause", "noticeUserRejoin",

        // Safe
        "withdrawBank", "mainDepositBank", "mainWithdrawBank",

        // Star-player predictions and match administration
        "godOfGamblerInit", "guessGodOfGambler", "guessGodGamblerHistory", "bettingEventMatch", "getBettingMatchHistory",
        "getMatchCompetitor", "getPlayerToPlayboard", "setPlayerWin",
    ];

    public static bool Contains(string command) => All.Contains(command);
}
