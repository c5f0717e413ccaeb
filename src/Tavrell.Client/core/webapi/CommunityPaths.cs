namespace Tavrell.Client;

/// <summary>Marriage and the inbox.</summary>
public static class CommunityPaths
{
    extension(API api)
    {
        public void RequestGet_TinhTrangHonNhan(string userId, Action<string> done) =>
            api.BaseCallService("/married/getmymarried", new() { { "user_id", userId } }, done);

        public void RequestGet_DanhSachNhan(Action<string> done) => api.BaseCallService("/married/ring", [], done);

        public void RequestGet_ThayDoi_GioiTinh(int gender, Action<string> done) =>
            api.BaseCallService("/married/updategender", new() { { "gender", gender } }, done);

        public void RequestGet_DanhSach_BanBe(Action<string> done) => api.BaseCallService("/married/getfriend", [], done);

        public void RequestGet_CauHon(string partnerId, string ringId, string letter, Action<string> done) =>
            api.BaseCallService("/married/married", new() { { "target", partnerId }, { "ring_id", ringId }, { "message", letter } }, done);

        public void RequestGet_DanhSach_ThuCauHon(Action<string> done) => api.BaseCallService("/married/getmarriedinvitation", [], done);

        /// <summary>Answers a proposal: 1 accepts it, -1 refuses it.</summary>
        public void RequestGet_TraLoi_CauHon(string invitationId, int reply, Action<string> done) =>
            api.BaseCallService("/married/responsemarried", new() { { "invitation_id", invitationId }, { "reply", reply } }, done);

        public void RequestGet_GuiLyHon(Action<string> done) => api.BaseCallService("/married/divorce", [], done);

        public void RequestInbox(Action<string> done) => api.BaseCallService("/users/inbox", [], done);

        public void RequestDeleteInbox(string id, Action<string> done) =>
            api.BaseCallService("/users/removeinbox", new() { { "remove_id", id } }, done);

        public void RequestReceiveInbox(string id, Action<string> done) =>
            api.BaseCallService("/transfer/receiveTransfer", new() { { "inbox_id", id } }, done);
    }
}
