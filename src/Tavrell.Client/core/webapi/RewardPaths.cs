/*
 * Adds the reward requests to API as extension methods. Each one puts the values it is given into
 * a WebForm, names the server path and hands both to BaseCallService together with the caller's
 * callback, which receives the answer. Nothing is kept between calls, so the order of a rewarded
 * video's two steps rests with the caller: a request method first, then the claiming method with
 * the key.
 */
namespace Tavrell.Client;

/// <summary>Wheels, pig breaking, the slot machines and rewarded videos. A video's prize is claimed with the key of its request.</summary>
public static class RewardPaths
{
    extension(API api)
    {
        public void RequestAdsFreeWheel(Action<string> done) => api.BaseCallService("/event/requestadsfreewheel", [], done);

        // The claiming step after RequestAdsFreeWheel. The key travels in the field "adsk", as it
        // does for the other video prizes.
        public void RequestStartWheel(string adskey, Action<string> done) =>
            api.BaseCallService("/event/freewheelads", new() { { "adsk", adskey } }, done);

        public void RequestLuckyWheelData(Action<string> done) => api.BaseCallService("/event/data/freewheel", [], done);

        public void RequestCardWheelData(Action<string> done) => api.BaseCallService("/event/data/cardwheel", [], done);

        /// <summary>Spins the card wheel for a free "turn" or for "gold".</summary>
        public void RequestStartCardWheel(string type, Action<string> done) =>
            api.BaseCallService("/event/cardwheel", new() { { "type", type } }, done);

        // WebForm.Card takes the carrier before the face value, and both are strings, so swapping
        // them would compile and send each under the other's name.
        public void RequestBuySpecwheelByCard(string cardType, string cardPrice, string pin, string serial, Action<string> done) =>
            api.BaseCallService("/payment/wheelcard", WebForm.Card(cardType, cardPrice, pin, serial), done);

        // Three values come in and four fields go out, because WebForm.Purchase adds the package
        // id from Config.
        public void RequestPaymentWheelInAppAndroid(string store, string productID, string productToken, Action<string> done) =>
            api.BaseCallService("/payment/wheel", WebForm.Purchase(store, productID, productToken), done);

        public void RequestToInitPig(Action<string> done) => api.BaseCallService("/event/pigdata", [], done);

        // An int binds to the WebForm.Add that takes a long, so the number is written by
        // Packed.Write and not by ToString.
        public void RequestDapHeo(int pig, Action<string> done) =>
            api.BaseCallService("/event/pighammer", new() { { "id_heo", pig } }, done);

        // Add returns the form it was called on, so "hammer_type" follows the card's four fields
        // as the fifth. ShopPaths has an overload taking a CardEntry that builds the same form for
        // the same path by itself, so a change here belongs there too.
        public void RequestBuyPigHammerByCard(
            string hammer, string cardType, string cardPrice, string pin, string serial, Action<string> done) =>
            api.BaseCallService("/payment/hammercard", WebForm.Card(cardType, cardPrice, pin, serial).Add("hammer_type", hammer), done);

        public void RequestPaymentHammerInAppAndroid(string store, string productID, string productToken, Action<string> done) =>
            api.BaseCallService("/payment/hammer", WebForm.Purchase(store, productID, productToken), done);

        public void RequestAdsFreeHammer(Action<string> done) => api.BaseCallService("/event/requestadshammer", [], done);

        public void RequestGetHammerIron(string adskey, Action<string> done) =>
            api.BaseCallService("/event/rewardhammer", new() { { "adsk", adskey } }, done);

        public void RequestInitSlot(Action<string> done) => api.BaseCallService("/event/pokerinit", [], done);

        public void RequestSpinSlot(int betMoney, Action<string> done) =>
            api.BaseCallService("/event/poker", new() { { "bet_money", betMoney } }, done);

        public void RequestGetBarGameData(Action<string> done) => api.BaseCallService("/bargame/data", [], done);

        // The bets go out as one string, exactly as the caller composed it.
        public void RequestRunBarGame(string bets, Action<string> done) =>
            api.BaseCallService("/bargame/go", new() { { "bet_items", bets } }, done);

        public void RequestBarTaiXiu(int bet, int point, Action<string> done) =>
            api.BaseCallService("/bargame/lucky", new() { { "bet", bet }, { "point", point } }, done);

        public void RequestGemToPoint(int gem, Action<string> done) =>
            api.BaseCallService("/bargame/gemtopoint", new() { { API.GEM, gem } }, done);

        public void RequestPointToGem(int points, Action<string> done) =>
            api.BaseCallService("/bargame/pointtogem", new() { { "bar_point", points } }, done);

        public void RequestAds(int adstype, Action<string> done) =>
            api.BaseCallService("/users/requestads", new() { { "ads_type", adstype } }, done);

        // Claims the prize of RequestAds. Global videos have a pair of their own, so a key from
        // RequestGlobalAds goes to RewardGlobalAds.
        public void RewardAds(string adskey, Action<string> done) =>
            api.BaseCallService("/users/rewardads", new() { { "adsk", adskey } }, done);

        public void RequestGlobalAds(Action<string> done) => api.BaseCallService("/users/requestglobalads", [], done);

        public void RewardGlobalAds(string adskey, Action<string> done) =>
            api.BaseCallService("/users/rewardglobalads", new() { { "adsk", adskey } }, done);
    }
}
