using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>A way from the login screen to the web sign-in.</summary>
abstract record Way(LoginType Type)
{
    public sealed record Account(string Name, string Password) : Way(LoginType.GameAccount);

    /// <param name="Automatic">Sent at once, without the init answer; the sign-in answer then fetches it.</param>
    public sealed record Device(bool Automatic = false) : Way(LoginType.QuickLogin);

    /// <param name="Name">The display name that a newcomer chose; empty on the first try.</param>
    public sealed record Social(string Name = "") : Way(LoginType.Facebook);
}

/// <summary>
/// Where a login attempt stands. <see cref="SignInMachine"/> alone moves between them, and the login screen shows each one.
/// An attempt keeps its way, so that an init answer that comes late can start the same way again.
/// </summary>
abstract record SignInState(Way? Way)
{
    /// <summary>No way is under way: the player chooses one, or the automatic login does.</summary>
    public sealed record Waiting() : SignInState(Way: null);

    /// <summary>The init answer is asked for, and the way goes on when it is accepted.</summary>
    public sealed record InitAsked(Way Way) : SignInState(Way);

    /// <summary>The social network is asked to log the player in.</summary>
    public sealed record SocialLogin() : SignInState(new Way.Social());

    /// <summary>A sign-in request awaits its answer.</summary>
    public sealed record SigningIn(Way Way) : SignInState(Way)
    {
        /// <summary>An account or social request is sent once at a time; the device login may go twice.</summary>
        public bool HoldsOthersOff => Way is not Way.Device;
    }

    /// <summary>A social newcomer chooses a display name.</summary>
    public sealed record ChoosingName(SignInAnswer.NameWanted Answer) : SignInState(new Way.Social());

    /// <summary>The web sign-in is done: the link connects and logs into the zone.</summary>
    public sealed record ZoneLogin(Way Way) : SignInState(Way);

    /// <summary>The zone login succeeded and the home scene loads.</summary>
    public sealed record Done() : SignInState(Way: null);

    /// <summary>A check of the form or the web service refused; the player may try again at once.</summary>
    public sealed record Refused(Way Way, string Message) : SignInState(Way);

    /// <summary>No usable answer came (none, an unreadable one, none in time), or the link failed. A late answer is still taken.</summary>
    public sealed record Stalled(Way Way) : SignInState(Way);

    /// <summary>The servers are in maintenance: the alert's OK quits.</summary>
    public sealed record InMaintenance() : SignInState(Way: null);

    /// <summary>This build may no longer play: the alert's OK opens the address.</summary>
    public sealed record Outdated(string Address) : SignInState(Way: null);
}
