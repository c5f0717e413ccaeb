namespace Tavrell.Domain.Account;

/// <summary>The access token of the local stand-in for the social network: a profile's name, vouched for by one device.</summary>
public sealed record LocalSocialToken(string Device, string ProfileName)
{
    const string Mark = "local";

    public static LocalSocialToken? Parse(string token) =>
        token.Split(':', 3) is [Mark, not "" and var device, not "" and var name] ? new LocalSocialToken(device, name) : null;

    public string Write() => $"{Mark}:{Device}:{ProfileName}";

    public override string ToString() => ProfileName;
}
