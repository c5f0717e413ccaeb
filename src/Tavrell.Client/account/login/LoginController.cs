using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>The first scene: it reads the configuration page and signs in by itself the way the player last did.</summary>
public sealed class LoginController : SceneController
{
    string hotlineNumber = Config.Hotline;
    bool isPanelSignIn = true;

    public LoginController()
    {
        GameHelper.IS_LOAD_LOGIN = true;
        GameHelper.gameKind = GameHelper.getGameKind();
        (SignIn, SignUp) = (new SignInMachine(this), new SignUpFlow(this));
        View = Add(new LoginView(this));
        View.ShowInfoSignIn(GameHelper.GetUsername(), GameHelper.GetPass());
        FogetPassword = Add(new PopupFogetPasswordManager());
        getConfigGame();
        AlertController.api.CloseChatWhenLogout();
    }

    public LoginView View { get; }

    internal SignInMachine SignIn { get; }

    internal SignUpFlow SignUp { get; }

    PopupFogetPasswordManager FogetPassword { get; }

    public override void OnLoginSFS() => SignIn.OnLoginSFS();

    public override void OnConnectFailed()
    {
        base.OnConnectFailed();
        SignIn.OnConnectFailed();
    }

    public override void OnConnectionLost() => ShowAlert(ConstText.ErrorConnection);

    public void callHotLine()
    {
        var number = string.Concat(hotlineNumber.Where(c => !char.IsWhiteSpace(c) && c is not ('.' or '-' or '(' or ')')));
        if (number != "" && number.All(c => char.IsAsciiDigit(c) || c is '+' or '*' or '#'))
            WebLinks.Call(number);
    }

    public void showFanPage() => WebLinks.Open(Config.CommunityPage);

    public void showUpdatePage() => WebLinks.Open(GameHelper.getAppStoreURL(), Owner.Quit);

    public void LoginWithGuest() => SignIn.Start(new Way.Device());

    /// <summary>A device login that does not wait for the init answer, and so may be sent twice.</summary>
    public void autoSignUp() => SignIn.Start(new Way.Device(Automatic: true));

    public void loginWithFaceBook() => SignIn.Start(new Way.Social());

    /// <summary>The name that a social newcomer chose.</summary>
    public void KiemTraTen(string name) => SignIn.Start(new Way.Social(name));

    public void BtnSignInOnClick(string name, string password, bool playClick)
    {
        if (playClick) SoundManager.PlayClick();
        SignIn.Start(new Way.Account(name, password));
    }

    public void loginWithGameAccount(bool playClick)
    {
        if (View.SignInName == "") autoSignUp();
        else BtnSignInOnClick(View.SignInName, View.SignInPassword, playClick);
    }

    public void BtnParentOnClick(bool playClick)
    {
        View.SetEnablePanel(isPanelSignIn = !isPanelSignIn);
        if (playClick) SoundManager.PlayClick();
    }

    /// <summary>For a toggle between the two panels. It keeps its own state, apart from the panel buttons.</summary>
    public void ToggleSignInOnChange(bool enable)
    {
        SoundManager.PlayClick();
        View.SetEnablePanel(enable);
        View.ShowErrorSignIn("");
        View.ShowErrorSignUp("");
    }

    public void BtnFogetPasswordOnClick()
    {
        SoundManager.PlayClick();
        SignIn.UnlessInMaintenance(FogetPassword.ShowPanel);
    }

    /// <summary>Puts where the login stands on the screen. It decides nothing: <see cref="SignInMachine"/> does.</summary>
    internal void Show(SignInState state)
    {
        switch (state)
        {
            case SignInState.SigningIn { Way: Way.Account }:
                View.ShowErrorSignIn("");
                break;
            case SignInState.SigningIn { Way: Way.Device { Automatic: true } }:
                View.ShowInfoSignIn("", "");
                break;
            case SignInState.Refused refused:
                View.ShowErrorSignIn(refused.Message);
                break;
            case SignInState.Waiting:
                View.CloseTenDangNhap();
                break;
            case SignInState.ChoosingName { Answer: var wanted }:
                View.ShowTenDangNhap(wanted.Proposed, wanted.Suggestions, wanted.IsUsable);
                break;
            case SignInState.InMaintenance:
                popupAlert.Show("Máy chủ hiện đang bảo trì. Vui lòng quay lại sau.", Owner.Quit);
                break;
            case SignInState.Outdated { Address: var address }:
                popupAlert.Show("Phiên bản của bạn đã quá hạn. Vui lòng cập nhật phiên bản mới nhất.", () =>
                {
                    popupAlert.Hide();
                    WebLinks.Open(address);
                });
                break;
        }
    }

    /// <summary>An answer that comes after the scene was left must not start another sign-in.</summary>
    internal Action<T> WhileHere<T>(Action<T> handle) => answer =>
    {
        if (!IsDestroyed) handle(answer);
    };

    void getConfigGame() => Stage.Get<IHttp>().Get(API.DOMAIN + ConfigPage.Path, answer =>
    {
        if (!answer.Ok) return;
        var page = ConfigPage.Parse(answer.Text);
        GameHelper.dicConfig = page.Entries;
        if (!page.ReadToEnd) return;
        hotlineNumber = GameHelper.getConfig(ConfigPage.HotLine);
        if (!IsDestroyed && !SFS.Instance.isRelogin) StartAutomatically();
    });

    void StartAutomatically()
    {
        // A slow configuration page must not upset a sign-in that the player has begun meanwhile.
        if (SignIn.State is not SignInState.Waiting) return;
        var stored = GameHelper.StoredLoginType;
        if (stored == LoginType.QuickLogin) LoginWithGuest();
        else if (stored == LoginType.Facebook) loginWithFaceBook();
        else if (stored == LoginType.GameAccount) loginWithGameAccount(playClick: false);
    }
}
