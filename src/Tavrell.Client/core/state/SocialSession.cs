namespace Tavrell.Client;

/// <summary>What the social-network login left for the sign-in and the zone login to send. The token is never logged.</summary>
public sealed class SocialSession
{
    public string AccessToken { get; set; } = "";

    public string UserId { get; set; } = "";
}
