/*
 * Spreads one parsed answer over the static state that the rest of the client reads: API,
 * GameHelper, DataHelper and MyInfo. Apply sets the zone server's address, then hands the tree to
 * one method for each group of settings. The groups treat a missing value differently: a payment
 * channel counts as off, a game is left out, and a feature switch keeps its earlier value.
 */
namespace Tavrell.Client.Account;

/// <summary>Stores the addresses, switches and catalogues of an accepted init answer for the rest of the run.</summary>
static class InitAnswer
{
    static readonly string[] Games = ["xito", "taixiu", "maubinh", "phom", "tienlen", "bar"];

    public static void Apply(JsonTree answer)
    {
        (API.DomainSFS, API.PortSFS) = (answer["sfs"]["ip"].Text, answer["sfs"]["port"].Int);
        StorePaymentChannels(answer);
        StoreEnabledGames(answer["show_config"]);
        StoreCatalogues(answer);
        StoreFeatureSwitches(answer);
    }

    static void StorePaymentChannels(JsonTree answer)
    {
        // Only exactly 1 turns a channel on; any other number leaves it off.
        bool On(string channel) => answer["payment_" + channel].Int == 1;
        GameHelper.CardPayment = new DataPayment(
            On("card"), On("card_mobi"), On("card_vina"), On("card_viettel"), On("sms"), On("sms_mobi"), On("sms_vina"), On("sms_viettel"));
        var domains = answer["payment_domain"];
        // One address is drawn at random: with three entries, Next(3) gives 0, 1 or 2. The Count
        // check keeps an empty list from being indexed at 0.
        MyInfo.PAYMENT_RANDOM = domains is { IsArray: true, Count: > 0 } ? domains[Stage.Random.Next(domains.Count)].Text : "";
    }

    static void StoreEnabledGames(JsonTree shown)
    {
        // Each game has a number for each platform, and any value but 0 enables it there, unlike
        // the payment channels.
        static bool On(JsonTree game) => game[Const.PLATFORM].Int != 0;
        var games = shown["game_ids"];
        // A game that the answer lacks gets no key at all, while one set to 0 for this platform
        // gets false. Readers must therefore allow for a missing key.
        GameHelper.dictEnableGame = Games.Where(game => games[game].Exists).ToDictionary(game => game, game => On(games[game]));
        (GameHelper.EnableCardWheel, GameHelper.EnableBarGame) = (On(shown["card_wheel"]), On(games["bar"]));
    }

    static void StoreCatalogues(JsonTree answer)
    {
        // The key comes from the second lambda argument, not from a field of the entry, so the
        // order of the array matters here, as it does for "mod" and "asset_level_upgrade".
        DataHelper.DicVipData.Refill(answer["vipcollect"], (entry, level) => (level, GoiVip.Read(entry)));
        DataHelper.DicItemBoom.Refill(answer["bomb_item"], (item, _) => (item["id"].Int, item["vip_require"].Int));
        DataHelper.DanhSachMod.Refill(answer["mod"], (name, index) => (index, name.Text));
        DataHelper.UserColorChat.Refill(answer["user_color"], (entry, _) => (entry["name"].Text, entry["color"].Text));
        DataHelper.MasterThanBai = StarPlayer.Read(answer["master"]);
        DataHelper.AddAvoidItem(answer["avoid_item"]);
        DataHelper.AddShopColor(answer["shop_color"]);
        DataHelper.PhanTramDeNangCapSanPham.Refill(answer["asset_level_upgrade"], (factor, level) => (level, factor.Float));
        DataHelper.ZALO_ADD = answer["zalo_admin"].Text;
        foreach (var name in answer["assets"]["avatar"].Items)
            DataHelper.AddAvatar(name.Text);
    }

    static void StoreFeatureSwitches(JsonTree answer)
    {
        var me = MyInfo;
        // Only an absent number keeps the old value; a 0 in the answer is stored. The same holds
        // for each switch below.
        me.MAX_FRIEND = answer["max_friend"].IntOrNull ?? me.MAX_FRIEND;
        me.CHAT_STATUS = answer["chat_status"].IntOrNull ?? me.CHAT_STATUS;
        me.CHANGE_TLMN = answer["tlmn"].IntOrNull ?? me.CHANGE_TLMN;
        me.EVENT_STATUS = answer["event_status"].IntOrNull ?? me.EVENT_STATUS;
        me.MARKET_STATUS = answer["market_status"].IntOrNull ?? me.MARKET_STATUS;
        me.POST_NEWS_STATUS = answer["post_new_status"].IntOrNull ?? me.POST_NEWS_STATUS;
        me.CLAN_STATUS = answer["clan_status"].IntOrNull ?? me.CLAN_STATUS;
        me.CLAN_WAR_STATUS = answer["is_clan_war"].IntOrNull ?? me.CLAN_WAR_STATUS;
        me.SHOP_PHONGTHUY_STATUS = answer["shop_status"].IntOrNull ?? me.SHOP_PHONGTHUY_STATUS;
    }
}
