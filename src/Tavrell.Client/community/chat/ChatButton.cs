namespace Tavrell.Client.Community;

/// <summary>The header's way into the social panel, with a red mark while something there is unread.</summary>
public sealed class ChatButton : Button
{
    readonly Node mark = SideTab.UnreadMark();

    public ChatButton() : base(CommunityOverlay.Instance.showChatComponent)
    {
        (Background, Name, Size) = (Looks.Disc, "Chat", new(70, 70));
        AddRange(new Picture("Icon/Chat").Sized(35), mark.Anchored(Anchor.TopRight, 2, 2));
        var overlay = CommunityOverlay.Instance;
        overlay.ButtonChanged += Follow;
        Destroyed += () => overlay.ButtonChanged -= Follow;
        Follow();
    }

    void Follow() => (Shown, mark.Shown) = (CommunityOverlay.Instance.IsButtonShown, CommunityOverlay.Instance.HasUnread);
}
