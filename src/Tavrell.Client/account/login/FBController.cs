namespace Tavrell.Client.Account;

/// <summary>A social network's login service.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    void Initialize(Action done);

    void ActivateApp();

    /// <summary>Calls back with the session, or with null when the player refuses.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialSession?> done);
}

/// <summary>Logs in to the social network and keeps its session for the web sign-in and the zone login.</summary>
public sealed class FBController
{
    public static FBController api => Stage.Shared<FBController>();

    public ISocialNetwork Network { get; set; } = new LocalSocialNetwork();

    public void loginWithFbAccount(Action loggedIn)
    {
        if (Network.IsInitialized) InitCallback(loggedIn);
        else Network.Initialize(() => InitCallback(loggedIn));
    }

    void InitCallback(Action loggedIn)
    {
        if (Network.IsInitialized) Network.ActivateApp();
        Network.LogIn(["public_profile"], session =>
        {
            if (session is null)
            {
                AlertController.api.showAlert("Đăng nhập Facebook thất bại! Vui lòng thử lại");
                return;
            }
            var kept = Stage.Shared<SocialSession>();
            (kept.AccessToken, kept.UserId) = (session.AccessToken, session.UserId);
            loggedIn();
        });
    }
}
