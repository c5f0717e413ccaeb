namespace Tavrell.Client.Home;

/// <summary>Holds the popups of the home screen or the lobby, and makes the invitations popup when it is first needed.</summary>
public sealed class PopupHomeManager : Node
{
    readonly Action cancelInvited;
    readonly Action<int, string> okInvited;
    PopupInvited? invited;

    public PopupHomeManager(Action cancelInvited, Action<int, string> okInvited) =>
        (Size, this.cancelInvited, this.okInvited) = (Stage.CanvasSize, cancelInvited, okInvited);

    public PopupInvited ShowInvited() => invited ??= Add(new PopupInvited(cancelInvited, okInvited));
}
