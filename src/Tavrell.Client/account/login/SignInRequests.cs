using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>What a login attempt sends, and the loading overlay that it waits under. Which of them happens when is the machine's choice.</summary>
sealed class SignInRequests(LoginController login, Action timedOut)
{
    static LoadingManager Overlay => LoadingManager.Instance;

    public void RequestInit(Action<string> done) => API.Instance.RequestInit(login.WhileHere(done));

    /// <summary>The account or social sign-in. It remembers the way, which the next start and the zone login read.</summary>
    public void SignIn(Way way, Action<string> answered)
    {
        var (name, password) = way is Way.Account account ? (account.Name, account.Password) : ((way as Way.Social)?.Name ?? "", "");
        API.Instance.RequestSignIn(name, password, login.WhileHere(answered), way.Type);
        GameHelper.StoredLoginType = way.Type;
    }

    public void BtnSignUpQuick(Action<string> answered) =>
        API.Instance.RequestSignUpQuick(Stage.Get<DeviceId>().Value, login.WhileHere(answered));

    public static void Remember(Way.Account account)
    {
        GameHelper.SaveUsername(account.Name);
        GameHelper.SavePass(account.Password);
    }

    /// <summary>Tells a silent server from a dead network, for the text that a time-out would show.</summary>
    public void checkTextLogin() => Stage.Get<IHttp>().Get(Config.ProbePage, login.WhileHere<WebAnswer>(probe =>
    {
        if (probe.Ok) Overlay.setTextLoginTimeOut();
    }));

    /// <summary>Reports a sign-in that timed out, and how far it got.</summary>
    public void onConnectServerTimeOut() => API.Instance.NoticeSystemError(login.View.SignInName);

    /// <summary>The zone login: the link connects to the game server that the init answer named.</summary>
    public static void Login(InitGates init)
    {
        // Worked out afresh at each sign-in: a guest who may not pay leaves the next account its shop.
        GameHelper.EnablePayment = init.VersionMayPay && MyInfo.MayPay;
        SFS.Instance.InitLink(Config.IsOnline);
        MyInfo.SHOW_SHOP_FROM_SERVICE = Config.IsShopCardFromService;
    }

    public static void ShowWait() => Overlay.ENABLE = true;

    public static void HideWait() => Overlay.ENABLE = false;

    /// <summary>A wait whose time-out is reported. Showing the overlay clears its time-out action, so the action comes second.</summary>
    public void WaitUnderOverlay()
    {
        Overlay.ENABLE = true;
        Overlay.setHandleTimeOut(timedOut);
    }
}
