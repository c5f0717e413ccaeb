/*
 * Lists each contest match as two rows, one per player, from which a moderator seats, reseats or
 * declares a winner. The constructor asks for the matches; the answers come back through
 * OnChatResponse, which rebuilds the rows from a match list and shows an alert for the answer to
 * an action. A row keeps the match and player ids given to InitClass and sends its own requests
 * with them, so InitClass has to run before its buttons are of use. An action's answer leaves the
 * rows as they are.
 */
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// The moderators' matches: both players of every match, each of whom can be seated at a table, seated again, or declared the
/// winner. The social panel shows its tab only to moderators, and the server checks the right itself on every request.
/// </summary>
public sealed class AdminUserGiaiDau : Dialog, IChatListener
{
    public const string Path = "Modules/PanelUserGiaiDau";
    const float ListHeight = 520;

    readonly Column contentUserGiaiDau = new(8);
    readonly Label empty = Theme.Muted("Chưa có cặp đấu nào.", 26).Hidden();

    public AdminUserGiaiDau() : base("QUẢN LÝ CẶP ĐẤU")
    {
        Body = new Node { Background = Looks.Well }.Sized(ItemUserGiaiDau.RowWidth + 40, ListHeight).Holding(
            new ScrollView(contentUserGiaiDau).Sized(ItemUserGiaiDau.RowWidth + 28, ListHeight - 12), empty);
        // Both ways out run the same handler, which destroys the dialog instead of hiding it, so
        // showing it again takes a new instance, whose constructor asks for the matches afresh.
        CloseButton.Clicked = OutsideClicked = CloseDuDoanThanBai;
        Shown = true;
        SFS.Instance.SendZoneRequest(new GamePacket(StarCommands.Matches));
    }

    public IEnumerable<ItemUserGiaiDau> Rows => contentUserGiaiDau.Children.OfType<ItemUserGiaiDau>();

    public void OnChatResponse(GamePacket param)
    {
        if (param.cmd == StarCommands.Matches) ShowListUserThamGia(param);
        else if (param.cmd is StarCommands.Seat or StarCommands.SetWinner) Answered(param);
    }

    public void CloseDuDoanThanBai()
    {
        SoundManager.PlayClick();
        Destroy();
    }

    void ShowListUserThamGia(GamePacket param)
    {
        // An unreadable answer returns before any row is removed, so the matches already listed
        // stay.
        if (StarContestReading.Matches(param) is not { IsRead: true } matches)
            return;
        // The children are copied first, so that destroying rows does not disturb the collection
        // being walked.
        foreach (var row in contentUserGiaiDau.Children.ToList())
            row.Destroy();
        foreach (var (index, match) in matches.Items.Index())
            ShowUserThamGia(match, index);
        empty.Shown = contentUserGiaiDau.Children.Count == 0;
    }

    void ShowUserThamGia(StarMatch match, int index)
    {
        // Both players take the index of their match, not of their row, so the pair shares one
        // background: three matches give six rows with the indices 0, 0, 1, 1, 2, 2.
        foreach (var (id, name) in (ReadOnlySpan<(string, string)>)[(match.player_1_id, match.player_1_name), (match.player_2_id, match.player_2_name)])
            contentUserGiaiDau.Add(new ItemUserGiaiDau { Background = Looks.ListRow(index) }).InitClass(match.id, id, name, match.winner);
    }

    static void Answered(GamePacket param) =>
        AlertController.api.showAlert(param.GetInt("status") == 1 ? "Thành Công" : param.GetString("msg") ?? "");
}

/// <summary>One player of one match, with the moderator's three actions.</summary>
public sealed class ItemUserGiaiDau : Row
{
    public const float RowWidth = 1080;

    readonly Label txtName = Theme.Name(330, 26).With(label => label.Align = Align.Start);
    readonly Label txtStatus = new("", 24, Palette.Success, Weight.Heavy) { Width = 80 };

    public ItemUserGiaiDau() : base(gap: 16)
    {
        (Justify, Padding, Size) = (Align.Start, new(18, 0), new(RowWidth, 78));
        AddRange(new Picture("Event/StarCard").Sized(44, 58), txtName, txtStatus,
            Theme.SecondaryButton("Xếp bàn", OnJoinGameHandler, 170, 58),
            Theme.QuietButton("Xếp lại", OnReJoinGameHandler, 170, 58),
            Theme.PrimaryButton("Thắng", OnThangHandler, 170, 58));
    }

    public string IDUser { get; private set; } = "";
    public string Uname { get; private set; } = "";
    public string IdCapDau { get; private set; } = "";
    public string Status => txtStatus.Text;

    public void InitClass(string idCapDau, string idUser, string uname, string winner)
    {
        (IdCapDau, IDUser, Uname) = (idCapDau, idUser, uname);
        txtName.Text = uname;
        // Ids are compared, not names: with players "7" and "9" and the winner "9", only the
        // second row shows "win".
        txtStatus.Text = winner == idUser ? "win" : "";
    }

    public void OnJoinGameHandler() => Seat(0);

    public void OnReJoinGameHandler() => Seat(1);

    public void OnThangHandler()
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomRequest(new GamePacket(StarCommands.SetWinner).Put("id", IdCapDau).Put("player_id", IDUser));
    }

    /// <summary>
    /// Both seating buttons send the same command and differ only in is_rejoin, 0 for a seating and
    /// 1 for a repeated one.
    /// </summary>
    void Seat(int isRejoin)
    {
        SoundManager.PlayClick();
        SFS.Instance.SendRoomRequest(
            new GamePacket(StarCommands.Seat).Put("id", IdCapDau).Put("player_id", IDUser).Put("is_rejoin", isRejoin));
    }
}
