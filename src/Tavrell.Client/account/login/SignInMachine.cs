using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>
/// The one owner of a login attempt. The way that a control or the automatic login chose, the link and every answer are events
/// here, and each moves the attempt to its next <see cref="SignInState"/>, which <see cref="LoginController.Show"/> puts on the screen.
/// No way reaches the game server before the init answer was accepted: a way that finds it missing asks for it and waits.
/// </summary>
sealed class SignInMachine
{
    readonly LoginController login;
    readonly SignInRequests send;
    InitGates? init;

    public SignInMachine(LoginController login) => (this.login, send) = (login, new SignInRequests(login, TimedOut));

    public SignInState State { get; private set; } = new SignInState.Waiting();

    /// <summary>An automatic device login was started in this visit, which the sign-up's answers take into account.</summary>
    public bool isAutoSignUp { get; private set; }

    /// <summary>A control or the automatic login chose a way.</summary>
    public void Start(Way way)
    {
        // A social profile picture loaded earlier in the run no longer stands in for the player's avatar.
        if (way is Way.Account or Way.Device { Automatic: false }) MyInfo.AVATAR_FACEBOOK_LOAD = false;
        switch (way)
        {
            case Way.Account { Name: "" } or Way.Account { Password: "" }:
                Enter(new SignInState.Refused(way, "Vui lòng nhập tài khoản và mật khẩu."));
                break;
            case Way.Account account:
                SignInRequests.ShowWait();
                AfterInit(account, () => RequestSignIn(account));
                break;
            case Way.Device device:
                SignInRequests.ShowWait();
                isAutoSignUp |= device.Automatic;
                if (device.Automatic) BtnSignUpQuick(device);
                else AfterInit(device, () => BtnSignUpQuick(device));
                break;
            case Way.Social { Name: "" } social:
                AfterInit(social, () => AskSocialNetwork(showsWait: true));
                break;
            case Way.Social chosen:
                SendSignIn(chosen);
                send.WaitUnderOverlay();
                break;
        }
    }

    /// <summary>The newcomer closed the name choice, and is back at the login screen.</summary>
    public void CloseNameChoice() => Enter(new SignInState.Waiting());

    /// <summary>Asks for the init answer only for its maintenance switch.</summary>
    public void UnlessInMaintenance(Action goOn) => send.RequestInit(answer =>
    {
        if (InitGate.IsMaintenance(answer)) ShowMaintenance();
        else goOn();
    });

    /// <summary>The game server's address may be the fault, so the next try asks for it again.</summary>
    public void OnConnectFailed()
    {
        init = null;
        if (State.Way is { } way) Enter(new SignInState.Stalled(way));
    }

    public void OnLoginSFS()
    {
        Enter(new SignInState.Done());
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
    }

    void Enter(SignInState next) => login.Show(State = next);

    void AfterInit(Way way, Action goOn)
    {
        if (init is not null) goOn();
        else
        {
            Enter(new SignInState.InitAsked(way));
            send.RequestInit(RspInit);
        }
    }

    /// <summary>The first init answer does not disturb a sign-in that awaits its answer; a second one starts the way again.</summary>
    void Resume(bool afterFirstInit)
    {
        if (afterFirstInit && State is SignInState.SigningIn { HoldsOthersOff: true }) return;
        switch (State.Way)
        {
            case Way.Device:
                Start(new Way.Device());
                break;
            case Way.Social when afterFirstInit:
                Start(new Way.Social());
                break;
            case Way.Social:
                AskSocialNetwork(showsWait: false);
                break;
            case Way.Account account:
                RequestSignIn(account);
                break;
        }
    }

    void RequestSignIn(Way.Account account)
    {
        if (State is SignInState.SigningIn { HoldsOthersOff: true })
        {
            // The overlay that this call came with must still end the earlier wait when it times out.
            send.WaitUnderOverlay();
            return;
        }
        if (Credentials.CheckSignIn(account.Name, account.Password) is { } complaint)
        {
            SignInRequests.HideWait();
            Enter(new SignInState.Refused(account, complaint));
            return;
        }
        SendSignIn(account);
        SignInRequests.Remember(account);
        send.WaitUnderOverlay();
        send.checkTextLogin();
    }

    /// <param name="showsWait">Whether the sign-in that follows shows the overlay, which a second init answer's restart does not.</param>
    void AskSocialNetwork(bool showsWait)
    {
        Enter(new SignInState.SocialLogin());
        FBController.api.loginWithFbAccount(() => onFacebookLoginComplete(showsWait));
    }

    void onFacebookLoginComplete(bool showsWait)
    {
        if (showsWait) send.WaitUnderOverlay();
        SendSignIn(new Way.Social());
        send.checkTextLogin();
    }

    void SendSignIn(Way way)
    {
        Enter(new SignInState.SigningIn(way));
        send.SignIn(way, answer => RspSignIn(way, answer));
    }

    void BtnSignUpQuick(Way.Device device)
    {
        Enter(new SignInState.SigningIn(device));
        send.BtnSignUpQuick(signUpQuickRespone);
    }

    /// <summary>Of the sign-in answers only the quick login's is tested for maintenance.</summary>
    void signUpQuickRespone(string answer)
    {
        if (InitGate.IsMaintenance(answer))
        {
            ShowMaintenance();
            return;
        }
        GameHelper.StoredLoginType = LoginType.QuickLogin;
        RspSignIn(new Way.Device(), answer);
    }

    void RspSignIn(Way way, string text)
    {
        switch (SignInAnswer.Parse(text))
        {
            case SignInAnswer.NameWanted wanted:
                SignInRequests.HideWait();
                Enter(new SignInState.ChoosingName(wanted));
                break;
            case SignInAnswer.Refused refused:
                SignInRequests.HideWait();
                Enter(new SignInState.Refused(way, refused.Message));
                break;
            case var answer when JsonTree.Parse(text).Exists:
                send.WaitUnderOverlay();
                send.checkTextLogin();
                if (answer is not SignInAnswer.Accepted accepted)
                {
                    Enter(new SignInState.Stalled(way));
                    break;
                }
                SignedInPlayer.Apply(accepted.Player);
                AfterInit(way, () => Login(way));
                break;
            default:
                Enter(new SignInState.Stalled(way));
                break;
        }
    }

    void Login(Way way)
    {
        Enter(new SignInState.ZoneLogin(way));
        SignInRequests.Login(init!);
    }

    void RspInit(string text)
    {
        var answer = JsonTree.Parse(text);
        if (!answer.IsObject) return;
        var gates = new InitGates(answer, Config.PackageId, Config.MajorVersion);
        if (InitGate.Refusal(gates, answer["promotion"]) is { } refusal)
        {
            SignInRequests.HideWait();
            Enter(refusal);
            return;
        }
        var isFirst = init is null;
        init = gates;
        GameHelper.EnablePayment = gates.PaymentsOn;
        InitAnswer.Apply(answer);
        Resume(isFirst);
    }

    void ShowMaintenance()
    {
        SignInRequests.HideWait();
        Enter(new SignInState.InMaintenance());
    }

    /// <summary>The overlay's time-out ends the awaiting of an answer, which may still come; the scene may have been left.</summary>
    void TimedOut()
    {
        if (login.IsDestroyed) return;
        if (State is SignInState.SigningIn { Way: { } way }) Enter(new SignInState.Stalled(way));
        send.onConnectServerTimeOut();
    }
}
