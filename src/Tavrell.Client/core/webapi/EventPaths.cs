namespace Tavrell.Client;

/// <summary>Rankings, the top-up event, the news and the arena.</summary>
public static class EventPaths
{
    extension(API api)
    {
        public void RequestTopChip(Action<string> done) => api.BaseCallService("/top/chip", [], done);

        public void RequestTopGem(Action<string> done) => api.BaseCallService("/top/gem", [], done);

        public void RequestTopVip(Action<string> done) => api.BaseCallService("/top/vip", [], done);

        public void RequestTopTaiSan(Action<string> done) => api.BaseCallService("/top/asset", [], done);

        public void RequestTopNapTien(string mode, Action<string> done) =>
            api.BaseCallService("/top/payment", new() { { "mode", mode } }, done);

        public void RequestTopWinEvent(Action<string> done) => api.BaseCallService("/event/topweek", [], done);

        public void RequestAchivementUser(int gameID, Action<string> done) =>
            api.BaseCallService("/top/achievement/" + Packed.Write(gameID), [], done);

        public void RequestTopWin(int gameID, Action<string> done) => api.RequestAchivementUser(gameID, done);

        public void GetShopInfoEvent(Action<string> done) => api.BaseCallService("/eventtop/paymentrate", [], done);

        public void RequestPaymentEventInAppAndroid(string store, string productID, string productToken, Action<string> done) =>
            api.BaseCallService("/eventtop/inapp", WebForm.Purchase(store, productID, productToken), done);

        public void RequestMuaItemEvent(string cardType, string cardPrice, string pin, string serial, Action<string> done) =>
            api.BaseCallService("/eventtop/cardcharging", WebForm.Card(cardType, cardPrice, pin, serial), done);

        public void RequestTimeEventRemain(Action<string> done) => api.BaseCallService("/eventtop/TimeEventRemain", [], done);

        public void RequestEvent(Action<string> done) => api.BaseCallService("/game/events/", [], done);

        public void RequestGet_New(Action<string> done) => api.BaseCallService("/event/noticeimages", [], done);

        public void RequestArenaData(Action<string> done) => api.BaseCallService("/arena/data", [], done);

        public void RequestArenaRegister(Action<string> done) => api.BaseCallService("/arena/regis", [], done);
    }
}
