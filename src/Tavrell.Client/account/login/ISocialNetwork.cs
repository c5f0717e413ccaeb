namespace Tavrell.Client.Account;

/// <summary>A social network's login service.</summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }

    /// <param name="gameShown">Gets false when a screen of the service covers the game, and true when it has gone.</param>
    void Initialize(Action done, Action<bool> gameShown);

    void ActivateApp();

    /// <summary>Calls back with the session, or with null when the player refuses.</summary>
    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialSession?> done);
}
