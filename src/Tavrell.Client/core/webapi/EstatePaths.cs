namespace Tavrell.Client;

/// <summary>Estates, the safe, gifts, the chip-to-gem exchange and fortune telling.</summary>
public static class EstatePaths
{
    extension(API api)
    {
        public void RequestLayDuLieuVatPham(Action<string> done) => api.BaseCallService("/userassetsv2/getasset", [], done);

        /// <summary>Buys an asset for "chip" or "gem".</summary>
        public void RequestMuaVatPham(string id, string currency, Action<string> done) =>
            api.BaseCallService("/userassetsv2/buyAsset", new() { { "asset_id", id }, { "material", currency } }, done);

        public void RequesNangCapVatPham(string idRieng, Action<string> done) =>
            api.BaseCallService("/userassetsv2/upgrade", new() { { "asset_id", idRieng } }, done);

        public void RequesSuaChuaVatPham(string idRieng, Action<string> done) =>
            api.BaseCallService("/userassetsv2/fix", new() { { "asset_id", idRieng } }, done);

        public void RequestVatPham_SoHuu(Action<string> done) => api.RequestVatPham_SoHuu_Enemy(MyInfo.ID, done);

        public void RequestVatPham_SoHuu_Enemy(string userId, Action<string> done) =>
            api.BaseCallService("/userassetsv2/getUserAsset", new() { { "user_id", userId } }, done);

        /// <summary>Places an asset on a slot of the map; empty ids clear the slot.</summary>
        public void RequestDatVatPhamTrenMad(string id, int slot, string idTong, string level, Action<string> done) =>
            api.BaseCallService(
                "/userassetsv2/placeAsset",
                new() { { "asset_id", id }, { "location", slot }, { "id_Tong", idTong }, { "level", level } },
                done);

        public void RequestCheckPass(Action<string> done) => api.BaseCallService("/userbank/getinfo", new() { { "test", "kkkk" } }, done);

        public void RequestInitPass(string email, string pass, Action<string> done) =>
            api.BaseCallService("/userbank/createsecret", new() { { API.EMAIL, email }, { "secret", pass } }, done);

        public void RequestQuenMatKhau(Action<string> done) =>
            api.BaseCallService("/userbank/forgotSecret", new() { { "test", "kkkk" } }, done);

        public void RequestGuiChip(string chip, Action<string> done) =>
            api.BaseCallService("/userbank/depositBank", new() { { API.CHIP, chip } }, done);

        public void RequestRutChip(string pass, string chip, Action<string> done) =>
            api.BaseCallService("/userbank/withdrawBank", new() { { API.CHIP, chip }, { "secret", pass } }, done);

        public void RequestInitChangeChip(Action<string> done) => api.BaseCallService("/transfer/init", [], done);

        public void RequestChangeChip(string message, string receiver, long money, Action<string> done) =>
            api.BaseCallService("/transfer/transfer", new() { { "to_user_name", receiver }, { "money", money }, { "msg", message } }, done);

        public void RequestGetChipToGemInfo(Action<string> done) => api.BaseCallService("/userinfo/init", [], done);

        public void RequestChangeChipToGem(int gem, Action<string> done) =>
            api.BaseCallService("/userinfo/chiptogem", new() { { API.GEM, gem } }, done);

        public void RequestLacQue(Action<string> done) => api.BaseCallService("/event/fortunetelling", [], done);

        public void RequestPaymentBoiToanInAppAndroid(string store, string productID, string productToken, Action<string> done) =>
            api.BaseCallService("/payment/xam", WebForm.Purchase(store, productID, productToken), done);

        public void RequestMuaQueBoi(string cardType, string cardPrice, string pin, string serial, Action<string> done) =>
            api.BaseCallService("/payment/xamcard", WebForm.Card(cardType, cardPrice, pin, serial), done);
    }
}
