/*
 * Shows one friend request with accept and decline buttons and passes the player's choice to the
 * callback given at construction. The row sends nothing itself: it hides its buttons, reports the
 * answer and then destroys itself.
 */
namespace Tavrell.Client.Community;

/// <summary>A friend request that waits for this player's answer.</summary>
public sealed class FriendInvite : Node
{
    readonly Avatar avatar = new(64);
    readonly Label TxtUserName = Theme.Name(520, 26, Align.Start);

    public FriendInvite(FriendRequest request, Action<FriendRequest, bool> answer)
    {
        (Request, Size, Background, Name) = (request, new(SocialPanelView.BodyWidth - 24, 88), Looks.Plate, request.UserName);
        TxtUserName.Text = request.UserName;
        avatar.Show(request.Avatar, request.AvatarBorder);
        var (btnDongy, btnTuchoi) = (Theme.SecondaryButton("Đồng ý", null, 170, 62), Theme.CancelButton("Từ chối", null, 170, 62));
        (btnDongy.Clicked, btnTuchoi.Clicked) = (() => Answer(accept: true), () => Answer(accept: false));
        AddRange(
            new Row(18, avatar, new Column(4, TxtUserName, Theme.Muted("muốn kết bạn với bạn", 21)) { Align = Align.Start })
                .Anchored(Anchor.Left, 14),
            new Row(14, btnTuchoi, btnDongy).Anchored(Anchor.Right, 14));

        void Answer(bool accept)
        {
            SoundManager.PlayClick();
            // Hidden before the callback runs, so a second press cannot answer the same request
            // twice.
            btnDongy.Shown = btnTuchoi.Shown = false;
            // The row is still in its container during this call, which is why FriendBook posts
            // its check for an empty list instead of running it directly.
            answer(Request, accept);
            Destroy();
        }
    }

    public FriendRequest Request { get; }
}
