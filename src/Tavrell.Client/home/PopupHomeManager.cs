namespace Tavrell.Client.Home;

/// <summary>Holds the popups of the home screen or the lobby.</summary>
public sealed class PopupHomeManager : Node
{
    readonly Action cancelInvited;
    readonly Action<int, string> okInvited;
    PopupInvited? Invited;

    public PopupHomeManager(Action cancelInvited, Action<int, string> okInvited) =>
        (Size, this.cancelInvited, this.okInvited) = (Stage.CanvasSize, cancelInvited, okInvited);

    /// <summary>Makes the invitations popup, once. It opens when it is given an invitation.</summary>
    public PopupInvited ShowInvited() => Invited ??= Add(new PopupInvited(cancelInvited, okInvited));
}
