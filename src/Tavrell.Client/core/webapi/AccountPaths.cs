namespace Tavrell.Client;

/// <summary>Start-up, sign-in, the profile and look-ups of other players.</summary>
public static class AccountPaths
{
    extension(API api)
    {
        public void RequestInit(Action<string> done) => api.CallWithoutToken("/game/init", new() { { "pkg", Config.PackageId } }, done);

        public void RequestSignIn(string uname, string pass, Action<string> done, LoginType loginType)
        {
            var form = new WebForm { { "package_name", Config.PackageId } };
            if (loginType == LoginType.Facebook)
            {
                MyInfo.FB_TOKEN = Stage.Shared<SocialSession>().AccessToken;
                // The service expects the package name a second time.
                form.Add("partner_type", (int)loginType).Add("package_name", Config.PackageId).Add("accesstoken", MyInfo.FB_TOKEN);
                if (uname != "") form.Add(API.UNAME, uname);
            }
            else
            {
                form.Add(API.UNAME, uname).Add(API.PASS, pass);
            }
            api.CallWithoutToken("/users/login", form, done);
        }

        public void RequestSignUp(string uname, string pass, Action<string> done) =>
            api.CallWithoutToken(
                "/users/create",
                new() { { API.UNAME, uname }, { API.PASS, pass }, { API.DEVICE_ID, Stage.Get<DeviceId>().Value } },
                done);

        public void RequestSignUpQuick(string deviceID, Action<string> done) =>
            api.CallWithoutToken("/users/quicklogin", new() { { "pkg", Config.PackageId }, { API.DEVICE_ID, deviceID } }, done);

        /// <summary>Reports a sign-in that timed out, and how far it got. The answer is of no interest.</summary>
        public void NoticeSystemError(string uname) =>
            api.CallWithoutToken("/game/noticeSystemError", new() { { "uN", uname }, { "BugState", GameHelper.bugState } }, _ => { });

        public void RequestFogetPassword(string mail, Action<string> done) =>
            api.BaseCallService("/game/forgotpass", new() { { API.EMAIL, mail } }, done);

        public void RequestGetDataBoderAvatar(Action<string> done) => api.BaseCallService("/users/getavatarborder", [], done);

        public void GetAvatarBorder(Action<string> done) => api.CallWithoutToken("/game/getavatarborder", [], done);

        public void RequestUpdateUserInfo(string cmnd, string phone, string email, string nameAvt, Action<string> done) =>
            api.BaseCallService(
                "/users/update",
                new() { { API.CMND, cmnd }, { API.PHONE, phone }, { API.EMAIL, email }, { API.AVATAR, nameAvt } },
                done);

        public void RequestUpdateUserAvatar(string nameAvt, Action<string> done) =>
            api.RequestUpdateUserInfo(MyInfo.CMND, MyInfo.PHONE, MyInfo.EMAIL, nameAvt, done);

        public void RequestUpdatePassword(string oldPwd, string newPass, Action<string> done) =>
            api.BaseCallService("/users/update", new() { { API.OLD_PASS, oldPwd }, { API.PASS, newPass } }, done);

        public void RequestUpdateUserBorderAvatar(int borderId, Action<string> done) =>
            api.BaseCallService("/users/chooseavatarborder", new() { { "avatar_border", borderId } }, done);

        public void RequestBuyAvatarBorder(int borderId, Action<string> done) =>
            api.BaseCallService("/users/buyavatarborder", new() { { "avatar_border", borderId } }, done);

        public void RequestGetChangeNameInfo(Action<string> done) => api.BaseCallService("/userinfo/initchangeusername", [], done);

        public void RequestChangeName(string newName, Action<string> done) =>
            api.BaseCallService("/userinfo/changeUsername", new() { { API.UNAME, newName } }, done);

        public void RequestGet_Info_ByUserId(string userId, Action<string> done) =>
            api.BaseCallService("/userinfo/getinfo", new() { { "user_id", userId } }, done);

        /// <summary>A player's clan.</summary>
        public void RequestLayIdBangHoi(string userId, Action<string> done) =>
            api.BaseCallService("/users/getusercclan", new() { { "user_id", userId } }, done);

        public void RequestGetData_userAvoidItem(Action<string> done) => api.BaseCallService("/userinfo/userAvoidItem", [], done);

        public void RequestCheckMaintenance(Action<string> done) =>
            api.BaseCallService("/game/check", new() { { "pkg", Config.PackageId } }, done);

        public void RequestVippointConfig(Action<string> done) => api.BaseCallService("/game/vippoint", [], done);

        public void RequestConfigPayment(Action<string> done) => api.BaseCallService("/game/paymentcond", [], done);
    }
}
