/*
 * Adds the shop's requests to API, each ending in a BaseCallService call whose answer goes to the
 * caller's callback. Card payments accept four loose strings, a Shop.CardEntry, or both; an entry
 * is unpacked into the same four values, and WebForm.Card then gives them their names and order.
 * Store purchases go through WebForm.Purchase, except on iOS, where a receipt stands for the
 * purchase. No state is held here, so calls don't depend on one another within this class.
 */
namespace Tavrell.Client;

/// <summary>Top-ups, their history and rewards, gift codes and the gold exchange.</summary>
public static class ShopPaths
{
    extension(API api)
    {
        // The rates are asked for by platform, in the field "os". RequestShop_GEM sends the same
        // form to the path for gems.
        public void RequestShop(Action<string> done) => api.BaseCallService("/game/paymentrate", new() { { "os", Const.PLATFORM } }, done);

        public void RequestShop_GEM(Action<string> done) =>
            api.BaseCallService("/game/paymentgemrate", new() { { "os", Const.PLATFORM } }, done);

        public void RequestCheckPaymentShop(Action<string> done) => api.BaseCallService("/users/checkpayment/", [], done);

        public void RequestShopCard(string cardType, string cardPrice, string pin, string serial, Action<string> done) =>
            api.BaseCallService("/payment/cardcharging2", WebForm.Card(cardType, cardPrice, pin, serial), done);

        public void RequestShopCard_GEM(string cardType, string cardPrice, string pin, string serial, Action<string> done) =>
            api.BaseCallService("/payment/gemCard", WebForm.Card(cardType, cardPrice, pin, serial), done);

        public void RequestPaymentInAppAndroid(string store, string productID, string productToken, Action<string> done) =>
            api.BaseCallService("/payment/inapp", WebForm.Purchase(store, productID, productToken), done);

        public void RequestPaymentInAppAndroid_GEM(string store, string productID, string productToken, Action<string> done) =>
            api.BaseCallService("/payment/geminapp", WebForm.Purchase(store, productID, productToken), done);

        // Unpacks the entry for the overload with loose strings, so path and form are defined
        // once, there. FaceValue takes the place of cardPrice.
        public void RequestShopCard(Shop.CardEntry card, Action<string> done) =>
            api.RequestShopCard(card.CardType, card.FaceValue, card.Pin, card.Serial, done);

        public void RequestShopCard_GEM(Shop.CardEntry card, Action<string> done) =>
            api.RequestShopCard_GEM(card.CardType, card.FaceValue, card.Pin, card.Serial, done);

        public void RequestMuaQueBoi(Shop.CardEntry card, Action<string> done) =>
            api.BaseCallService("/payment/xamcard", WebForm.Card(card.CardType, card.FaceValue, card.Pin, card.Serial), done);

        // Builds its own form instead of calling the overload with loose strings in RewardPaths.
        // Path and field name stand in both places and must change together.
        public void RequestBuyPigHammerByCard(string hammerType, Shop.CardEntry card, Action<string> done) =>
            api.BaseCallService(
                "/payment/hammercard", WebForm.Card(card.CardType, card.FaceValue, card.Pin, card.Serial).Add("hammer_type", hammerType), done);

        // Goes on to the overload in RewardPaths, which holds the path.
        public void RequestBuySpecwheelByCard(Shop.CardEntry card, Action<string> done) =>
            api.RequestBuySpecwheelByCard(card.CardType, card.FaceValue, card.Pin, card.Serial, done);

        public void RequestMuaItemEvent(Shop.CardEntry card, Action<string> done) =>
            api.BaseCallService("/eventtop/cardcharging", WebForm.Card(card.CardType, card.FaceValue, card.Pin, card.Serial), done);

        // Uses the path of RequestPaymentInAppAndroid with another form: "store" and "receipt",
        // without product id, package id or token. Merging the two methods would change what is
        // sent.
        public void RequestPaymentInAppIOS(string store, string receipt, Action<string> done) =>
            api.BaseCallService("/payment/inapp", new() { { "store", store }, { "receipt", receipt } }, done);

        public void RequestGetProductInAppId(Action<string> done) => api.BaseCallService("/game/inappId", [], done);

        /// <summary>The local store's listing: each product's title and price, by product id.</summary>
        public void RequestStoreProducts(Action<string> done) => api.BaseCallService("/store/products", [], done);

        public void RequestCardHisData(Action<string> done) => api.BaseCallService("/users/paymenthistory", [], done);

        public void RequestNapTichLuy(Action<string> done) => api.BaseCallService("/users/getpaymentaccumulation", [], done);

        // The milestone goes out unchanged as "receive_index", so the caller must number it as the
        // server does.
        public void ReceiveNapTichLuy(int milestone, Action<string> done) =>
            api.BaseCallService("/users/receiveaccumulation", new() { { "receive_index", milestone } }, done);

        public void UseGiftCode(string code, Action<string> done) =>
            api.BaseCallService("/event/giftcode", new() { { API.CODE, code } }, done);

        public void RequestExchangeData(Action<string> done) => api.BaseCallService("/game/exchange", [], done);

        // The provider goes into the form as text, while the card value takes the numeric Add and
        // is written by Packed.Write.
        public void RequestExchangeCard(string provider, int cardValue, Action<string> done) =>
            api.BaseCallService("/event/exchangecard", new() { { API.PROVIDER, provider }, { API.AMOUNT, cardValue } }, done);

        public void RequestExchangeChip(int goldValue, Action<string> done) =>
            api.BaseCallService("/event/exchangechip", new() { { API.GOLD, goldValue } }, done);
    }
}
