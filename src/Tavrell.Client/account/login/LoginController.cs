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
        (Init, SignIn, SignUp) = (new InitFlow(this), new SignInFlow(this), new SignUpFlow(this));
        View = Add(new LoginView(this));
        View.ShowInfoSignIn(GameHelper.GetUsername(), GameHelper.GetPass());
        FogetPassword = Add(new PopupFogetPasswordManager());
        getConfigGame();
        AlertController.api.CloseChatWhenLogout();
    }

    public LoginView View { get; }

    internal InitFlow Init { get; }

    internal SignInFlow SignIn { get; }

    internal SignUpFlow SignUp { get; }

    PopupFogetPasswordManager FogetPassword { get; }

    public override void OnLoginSFS() => GameHelper.ChangeScene(GameScene.HomeSceneV2);

    /// <summary>The game server's address may be the fault, so the next try asks for it again.</summary>
    public override void OnConnectFailed()
    {
        base.OnConnectFailed();
        Init.Forget();
    }

    public override void OnConnectionLost() => ShowAlert(ConstText.ErrorConnection);

    public void callHotLine()
    {
        var number = string.Concat(hotlineNumber.Where(c => !char.IsWhiteSpace(c) && c is not ('.' or '-' or '(' or ')')));
        if (number != "" && number.All(c => char.IsAsciiDigit(c) || c is '+' or '*' or '#'))
            Stage.Get<ILinkOpener>().Open("tel://" + number);
    }

    public void showFanPage() => WebLinks.Open(Config.CommunityPage);

    public void showUpdatePage()
    {
        WebLinks.Open(GameHelper.getAppStoreURL());
        Owner.Quit();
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
        Init.UnlessInMaintenance(FogetPassword.ShowPanel);
    }

    /// <summary>An answer that comes after the scene was left must not start another sign-in.</summary>
    internal Action<T> WhileHere<T>(Action<T> handle) => answer =>
    {
        if (!IsDestroyed) handle(answer);
    };

    void getConfigGame() => Stage.Get<IHttp>().Get(API.DOMAIN + ConfigPage.Path, answer =>
    {
        if (!answer.Ok) return;
        GameHelper.dicConfig = ConfigPage.Parse(answer.Text);
        hotlineNumber = GameHelper.getConfig(ConfigPage.HotLine);
        if (!IsDestroyed && !SFS.Instance.isRelogin) SignIn.StartAutomatically();
    });
}
