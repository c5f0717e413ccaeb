/*
 * Runs a login as a chain of callbacks: loginWithFbAccount keeps the caller's action and
 * initializes Network if needed, InitCallback asks for a session, and AuthCallback copies it into
 * the shared SocialSession before it runs the action.
 */
namespace Tavrell.Client.Account;

/// <summary>Logs in to the social network and keeps its session for the web sign-in and the zone login.</summary>
public sealed class FBController
{
    Action? actionCompleteLoginFb;

    public static FBController api => Stage.Shared<FBController>();

    public ISocialNetwork Network { get; set; } = new LocalSocialNetwork();

    public void loginWithFbAccount(Action loggedIn)
    {
        // A later call replaces the action kept here, so one action at most waits for the answer.
        actionCompleteLoginFb = loggedIn;
        if (Network.IsInitialized) InitCallback();
        else Network.Initialize(InitCallback, OnHideGame);
    }

    static void OnHideGame(bool isGameShown) => Stage.Current.IsPaused = !isGameShown;

    void InitCallback()
    {
        if (Network.IsInitialized) Network.ActivateApp();
        Network.LogIn(["public_profile"], AuthCallback);
    }

    void AuthCallback(SocialSession? session)
    {
        if (session is null)
        {
            // On a null session the kept action does not run, and the shared session keeps its
            // earlier values.
            AlertController.api.showAlert("Đăng nhập Facebook thất bại! Vui lòng thử lại");
            return;
        }
        var kept = Stage.Shared<SocialSession>();
        (kept.AccessToken, kept.UserId) = (session.AccessToken, session.UserId);
        actionCompleteLoginFb?.Invoke();
    }
}
