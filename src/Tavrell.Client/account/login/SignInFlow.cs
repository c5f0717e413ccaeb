using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>
/// The ways from the login screen to the zone login: by account, by device and by social network. A way that finds the init answer
/// missing fetches it, and is started again by <see cref="Resume"/>.
/// </summary>
sealed class SignInFlow(LoginController login)
{
    (string Name, string Password) pending = ("", "");
    bool isRequestLogin, isRequestingSignIn;

    public LoginType selectLoginType { get; private set; } = LoginType.NonLoginYet;

    /// <summary>An automatic device login was started in this visit.</summary>
    public bool isAutoSignUp { get; private set; }

    LoginView View => login.View;

    static LoadingManager Overlay => LoadingManager.Instance;

    public void StartAutomatically()
    {
        // A slow configuration page must not upset a sign-in that the player has begun meanwhile.
        if (isRequestLogin || isAutoSignUp) return;
        selectLoginType = GameHelper.StoredLoginType;
        if (selectLoginType == LoginType.QuickLogin) LoginWithGuest();
        else if (selectLoginType == LoginType.Facebook) loginWithFaceBook();
        else if (selectLoginType == LoginType.GameAccount) loginWithGameAccount(playClick: false);
    }

    public void Resume(bool afterFirstInit)
    {
        if (afterFirstInit && (!isRequestLogin || isRequestingSignIn)) return;
        if (selectLoginType == LoginType.QuickLogin) LoginWithGuest();
        else if (selectLoginType == LoginType.Facebook && afterFirstInit) loginWithFaceBook();
        else if (selectLoginType == LoginType.Facebook) loginWithFaceBook_fist();
        else if (selectLoginType == LoginType.GameAccount) RequestSignIn(pending.Name, pending.Password);
    }

    public void loginWithGameAccount(bool playClick)
    {
        if (View.SignInName == "") autoSignUp();
        else BtnSignInOnClick(View.SignInName, View.SignInPassword, playClick);
    }

    public void BtnSignInOnClick(string name, string password, bool playClick)
    {
        (MyInfo.AVATAR_FACEBOOK_LOAD, pending, selectLoginType) = (false, (name, password), LoginType.GameAccount);
        if (playClick) SoundManager.PlayClick();
        if (name == "" || password == "")
        {
            View.ShowErrorSignIn("Vui lòng nhập tài khoản và mật khẩu.");
            return;
        }
        Overlay.ENABLE = true;
        AfterInit(() => RequestSignIn(name, password));
    }

    public void LoginWithGuest()
    {
        (MyInfo.AVATAR_FACEBOOK_LOAD, selectLoginType, Overlay.ENABLE) = (false, LoginType.QuickLogin, true);
        AfterInit(BtnSignUpQuick);
    }

    /// <summary>A device login that does not wait for the init answer, and so may be sent twice.</summary>
    public void autoSignUp()
    {
        (isAutoSignUp, Overlay.ENABLE) = (true, true);
        ForgetInputs();
        BtnSignUpQuick();
    }

    public void loginWithFaceBook() => AskSocialNetwork(onFacebookLoginComplete);

    public void KiemTraTen(string name)
    {
        Send(name, "", LoginType.Facebook);
        WaitUnderOverlay();
    }

    public void ForgetInputs()
    {
        pending = ("", "");
        View.ShowInfoSignIn("", "");
    }

    void AfterInit(Action send)
    {
        isRequestLogin = true;
        if (login.Init.IsFinishInitConfig) send();
        else login.Init.RequestInit();
    }

    void RequestSignIn(string name, string password)
    {
        if (isRequestingSignIn)
        {
            // The overlay that this call came with must still end the earlier wait when it times out.
            WaitUnderOverlay();
            return;
        }
        View.ShowErrorSignIn("");
        if (Credentials.CheckSignIn(name, password) is { } complaint)
        {
            Refuse(complaint);
            return;
        }
        Send(name, password, LoginType.GameAccount);
        GameHelper.SaveUsername(name);
        GameHelper.SavePass(password);
        WaitUnderOverlay();
        checkTextLogin();
    }

    /// <summary>The social login without the overlay, when a second init answer starts it again.</summary>
    void loginWithFaceBook_fist() => AskSocialNetwork(onFacebookLoginComplete_fist);

    void AskSocialNetwork(Action loggedIn)
    {
        selectLoginType = LoginType.Facebook;
        AfterInit(() => FBController.api.loginWithFbAccount(loggedIn));
    }

    void onFacebookLoginComplete()
    {
        WaitUnderOverlay();
        onFacebookLoginComplete_fist();
    }

    void onFacebookLoginComplete_fist()
    {
        Send("", "", LoginType.Facebook);
        checkTextLogin();
    }

    void Send(string name, string password, LoginType type)
    {
        isRequestingSignIn = true;
        API.Instance.RequestSignIn(name, password, login.WhileHere<string>(RspSignIn), type);
        GameHelper.StoredLoginType = type;
    }

    void BtnSignUpQuick() => API.Instance.RequestSignUpQuick(Stage.Get<DeviceId>().Value, login.WhileHere<string>(signUpQuickRespone));

    void signUpQuickRespone(string text)
    {
        if (!IsMaintenance(text)) GameHelper.StoredLoginType = selectLoginType = LoginType.QuickLogin;
        RspSignIn(text);
    }

    void RspSignIn(string text)
    {
        isRequestingSignIn = false;
        if (IsMaintenance(text))
        {
            login.Init.ShowMaintenance();
            return;
        }
        switch (SignInAnswer.Parse(text))
        {
            case SignInAnswer.NameWanted wanted:
                Overlay.ENABLE = false;
                View.ShowTenDangNhap(wanted.Proposed, wanted.Suggestions, wanted.IsUsable);
                break;
            case SignInAnswer.Refused refused:
                Refuse(refused.Message);
                break;
            case var answer when JsonTree.Parse(text).Exists:
                WaitUnderOverlay();
                checkTextLogin();
                if (answer is not SignInAnswer.Accepted accepted) break;
                SignedInPlayer.Apply(accepted.Player);
                AfterInit(Login);
                break;
        }
    }

    static bool IsMaintenance(string answer) => JsonTree.Parse(answer)["off"].Int == 1;

    void Refuse(string message)
    {
        View.ShowErrorSignIn(message);
        Overlay.ENABLE = false;
    }

    void Login()
    {
        login.Init.CheckConfigPayment();
        SFS.Instance.InitLink(Config.IsOnline);
        MyInfo.SHOW_SHOP_FROM_SERVICE = Config.IsShopCardFromService;
    }

    // Showing the overlay clears its time-out action, so the action comes second.
    void WaitUnderOverlay()
    {
        Overlay.ENABLE = true;
        Overlay.setHandleTimeOut(onConnectServerTimeOut);
    }

    void onConnectServerTimeOut()
    {
        isRequestingSignIn = false;
        if (!login.IsDestroyed) API.Instance.NoticeSystemError(View.SignInName);
    }

    /// <summary>Tells a silent server from a dead network, for the text that a time-out would show.</summary>
    void checkTextLogin() => Stage.Get<IHttp>().Get(Config.ProbePage, login.WhileHere<WebAnswer>(probe =>
    {
        if (probe.Ok) Overlay.setTextLoginTimeOut();
    }));
}
