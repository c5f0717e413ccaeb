/*
 * Lists the players who ask to join and sends the answer to each. Show clears the list and asks
 * the server; the rows come later, when the panel passes the reply to OnChatResponse. Pressing
 * either button removes the row at once, without waiting for the server.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>The players waiting to be let into the clan, for the owner and the deputy.</summary>
public sealed class ChoDuyetController : Node
{
    readonly Column rows = new(8) { Align = Align.Start };
    readonly Label empty = Theme.Muted("Không có ai đang chờ duyệt.", 26).Hidden();

    public ChoDuyetController()
    {
        Size = BanghoiController.ViewSize;
        Add(new Node { Background = Looks.Well, Size = Size }.Holding(new ScrollView(rows) { Size = Size - new Vector2(20, 20) }, empty));
    }

    public void Show()
    {
        // Loops over a copy, so that destroying a row cannot disturb the loop.
        foreach (var row in rows.Children.ToList()) row.Destroy();
        // Hidden until the reply comes, since an unanswered request does not mean that nobody is
        // waiting.
        empty.Shown = false;
        SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.GET_LIST_CHO_DUYET));
    }

    public void OnChatResponse(GamePacket packet)
    {
        // Rows are appended, not replaced, so the clearing in Show is what prevents doubles. An
        // unreadable list changes nothing.
        if (packet.cmd == CommandKey.GET_LIST_CHO_DUYET && ClanReading.Members(packet, "members") is { IsRead: true } members)
        {
            foreach (var member in members.Items) rows.Add(Row(member, rows.Children.Count));
            empty.Shown = rows.Children.Count == 0;
        }
        else if (packet.cmd == CommandKey.REQUEST_REQUIRE_JOIN && packet.GetInt("status") == -1)
        {
            // Shows the server's message alone; the list is left as it is.
            AlertController.api.showAlert(packet.GetString("msg") ?? "");
        }
    }

    Node Row(ClanMember member, int index)
    {
        var row = new Row(20) { Background = Looks.ListRow(index), Padding = new(20, 8) };
        // Sends 1 to accept or -1 to refuse.
        void Answer(int response)
        {
            SoundManager.PlayClick();
            SFS.Instance.SendRoomBangHoiRequest(new GamePacket(CommandKey.REQUEST_REQUIRE_JOIN).Put("memberid", member.UserId).Put("response", response));
            row.Destroy();
            // Leaves out the answered row explicitly, so the count is right whether or not Destroy
            // has already taken it from the children.
            empty.Shown = rows.Children.Count(child => child != row) == 0;
        }
        return row.Holding(Theme.Name(560, 24, Align.Start).With(name => name.Text = member.UserName),
            new Label(member.VipText, 22, Palette.Money, Weight.Bold) { Width = 120 },
            Theme.PrimaryButton("Đồng ý", () => Answer(1), 180, 56), Theme.CancelButton("Từ chối", () => Answer(-1), 180, 56));
    }
}
