/*
 * Registers the web routes a client calls before sign-in; all the work happens in the handlers
 * that the constructor hands to the web server. The configuration page is joined from a fixed
 * table, while the init answer is put together anew for each request from server options, features
 * and catalogues. A maintenance flag, read on each init request, swaps that answer for a short
 * closed one. Two smaller routes answer a forgotten password with a fixed message and log a
 * sign-in that timed out.
 */
using Tavrell.DevServer.Home;
using Tavrell.DevServer.Tables;
using Tavrell.Domain.Account;

namespace Tavrell.DevServer.Account;

/// <summary>What a client asks for before it signs in: the configuration page and the init answer with its catalogues.</summary>
public sealed class StartUpService
{
    /// <summary>
    /// Keys of game_ids in the init answer. They must be unique, since ToDictionary throws on a
    /// repeated key.
    /// </summary>
    static readonly string[] Games = ["xito", "taixiu", "maubinh", "phom", "tienlen", "bar"];

    /// <summary>The configuration page. A carrier whose value is 0 sells no scratch cards.</summary>
    static readonly (string Key, string Value)[] Settings =
        [(ConfigPage.HotLine, "19000000"), (ConfigPage.ShowIOS, "true"), ("Mobifone", "1"), ("Viettel", "1"), ("Vinaphone", "1")];

    /// <summary>
    /// Init writes each name as a top-level key with the value 1, beside the catalogues and not
    /// nested under them.
    /// </summary>
    static readonly string[] SwitchedOn =
    [
        "payment_status", "payment_card", "payment_card_mobi", "payment_card_vina", "payment_card_viettel",
        "payment_sms", "payment_sms_mobi", "payment_sms_vina", "payment_sms_viettel",
        "chat_status", "tlmn", "event_status", "market_status", "post_new_status", "clan_status", "is_clan_war", "shop_status",
    ];

    readonly GameServer server;

    public StartUpService(GameServer server)
    {
        this.server = server;
        InMaintenance = server.Options.Maintenance;
        // Unique keys and no line break after the last line: the client signs in by itself only after a page read to its end.
        server.Web.Get(ConfigPage.Path, _ => string.Join('\n', Settings.Select(entry => $"{entry.Key}\t{entry.Value}")));
        // The flag is read inside the handler, so a change to InMaintenance counts from the next
        // request without registering the route again.
        server.Web.PostOpen("/game/init", call => InMaintenance ? Closed : Init(call));
        server.Web.PostOpen(
            "/game/forgotpass", _ => new { message = "Máy chủ thử nghiệm không gửi email, nên chưa thể cấp mật khẩu mới." });
        server.Web.PostOpen("/game/noticeSystemError", call =>
        {
            // Only the exact text "Server" is logged as the game server; any other stage counts as
            // the web service, and the client's own text stays out of the log.
            server.Log.LogWarning("A sign-in timed out at the {Stage} stage", call["BugState"] == "Server" ? "game server" : "web service");
            return new { status = 1 };
        });
    }

    /// <summary>The answer to every sign-in during maintenance.</summary>
    public static object Closed => new { off = 1 };

    public bool InMaintenance { get; set; }

    /// <summary>
    /// The same app key must index both the store address and all_version. The outer dictionary
    /// holds objects because its values are a string and a nested dictionary.
    /// </summary>
    static object NoUpdateNeeded(string packageId)
    {
        var app = InitGates.KeyOf(packageId);
        var android = new Dictionary<string, object> { [app] = "https://tavrell.example/store" };
        android["all_version"] = new Dictionary<string, int> { [app] = 0 };
        return new { android };
    }

    Dictionary<string, object> Init(ApiCall call)
    {
        // Each bomb_item id is the position in VipRequired, so reordering that list renumbers the
        // items. The version is the assembly's major number alone: 2.3 is sent as 2.
        var answer = new Dictionary<string, object>
        {
            ["off"] = 0,
            ["update_game"] = NoUpdateNeeded(call["pkg"]),
            ["sfs"] = new { ip = call.Host, port = server.Options.GamePort },
            ["show_config"] = new
            {
                game = new { android = 0 },
                game_ids = Games.ToDictionary(game => game, _ => new { android = 1 }),
                card_wheel = new { android = 1 },
            },
            ["version"] = new { android = new { payment = 1, version = typeof(StartUpService).Assembly.GetName().Version!.Major } },
            ["promotion"] = new { value = 1 },
            ["vipcollect"] = VipPackages.Catalogue,
            ["bomb_item"] = ThrowRelay.VipRequired.Select((vip, id) => new { id, vip_require = vip }),
            ["mod"] = server.Options.Moderators,
            ["user_color"] = server.Feature<NameColours>().Worn().Select(worn => new { name = worn.Name, color = worn.Colour }),
            ["master"] = server.Feature<StarOfTheTables>().Describe(),
            ["avoid_item"] = ProtectorShop.Catalogue,
            ["shop_color"] = NameColours.Offer,
            ["asset_level_upgrade"] = Estates.EstateCatalogueData.LevelFractions,
            ["zalo_admin"] = "https://tavrell.example/support",
            ["payment_domain"] = new[] { "https://tavrell.example/pay" },
            ["assets"] = new { avatar = Profiles.StockAvatars },
            ["max_friend"] = 50,
        };
        // Runs after the initializer, so a name that is also a key above would replace that entry
        // with 1.
        foreach (var feature in SwitchedOn) answer[feature] = 1;
        return answer;
    }
}
