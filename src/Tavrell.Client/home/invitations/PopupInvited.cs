/*
 * Keeps the received invitations in a list and one of them, Current, in the main panel.
 * Show(Invitation) appends the new one and presents it; OK and a row's accept button both end in
 * OkOnClick, which checks the chips and hands the room id and password to the owner. Joining and
 * closing are the owner's work: both come in as callbacks, and the popup does not hide itself.
 * ItemInvitePlay draws one row and passes its own invitation back through the two actions given to
 * Init.
 */
using Tavrell.Domain.Home;

namespace Tavrell.Client.Home;

/// <summary>Shows the latest invitation, and on request all that this scene has received.</summary>
public sealed class PopupInvited : Dialog
{
    /// <summary>The room id that the owner gets when the player lacks the chips for the table.</summary>
    public const int CannotAfford = -1;

    const float BodyWidth = 720, RowHeight = 80, ListHeight = 214;

    readonly Label txtNameUser_ = Theme.Name(BodyWidth, 32).With(label => (label.Weight, label.Color) = (Weight.Bold, Palette.Money));
    readonly Label txtGame = Theme.Strong(), txtRoomID = Theme.Strong(), txtPlayer = Theme.Strong(), txtBet = Theme.Money();
    readonly ListView<Invitation, ItemInvitePlay> ScrollInvitePlayGame;
    readonly Action<int, string> okOnClick;

    public PopupInvited(Action cancel, Action<int, string> ok) : base("LỜI MỜI")
    {
        okOnClick = ok;
        CloseButton.Clicked = cancel;
        ScrollInvitePlayGame = Theme.List<Invitation, ItemInvitePlay>(
            RowHeight, () => new(), (row, invitation) => row.Init(invitation, DongY, Cancel), "Không còn lời mời nào");
        // The list starts hidden at the height of one row; the link above it toggles it, and the
        // ListInvitePlayGame setter gives it its real height.
        Body = new Column(14,
            new Column(0, txtNameUser_, Theme.Text("mời bạn cùng chơi")),
            FormPieces.Facts(BodyWidth,
                ("Trò chơi", txtGame), (ConstText.RoomID, txtRoomID), (ConstText.Players, txtPlayer),
                (ConstText.Bet, FormPieces.ChipAmount(txtBet))),
            Theme.Link("Các lời mời đã nhận", ShowListInvitePlayGame),
            ScrollInvitePlayGame.Sized(BodyWidth, RowHeight).Hidden(),
            FormPieces.CancelAndOk(cancel, OkOnClick));
    }

    /// <summary>The invitation that OK accepts.</summary>
    public Invitation? Current { get; private set; }

    /// <summary>The list is as tall as its rows, up to a height that scrolls.</summary>
    IReadOnlyList<Invitation> ListInvitePlayGame
    {
        get => ScrollInvitePlayGame.Items;
        set
        {
            ScrollInvitePlayGame.Items = value;
            // An empty list still counts as one row, which leaves room for its "nothing left"
            // text. One row gives 80, since the gap after the last row is taken off again; two
            // give 160 plus one gap; three would need at least 240, so from there the height stays
            // at 214 and the list scrolls.
            var rows = Math.Max(1, value.Count);
            ScrollInvitePlayGame.Height = Math.Min(ListHeight, rows * (RowHeight + ScrollInvitePlayGame.Gap) - ScrollInvitePlayGame.Gap);
        }
    }

    /// <summary>Drops the invitation while invitations are switched off.</summary>
    public void Show(Invitation invitation)
    {
        if (!SettingHelper.INVITED) return;
        // Assigns a new list instead of adding to the old one, because the setter is what updates
        // the height.
        ListInvitePlayGame = [.. ListInvitePlayGame, invitation];
        Present(invitation);
        BringToFront();
        Show();
    }

    void ShowListInvitePlayGame() => ScrollInvitePlayGame.Shown = !ScrollInvitePlayGame.Shown;

    void OkOnClick()
    {
        if (Current is null) return;
        // Having exactly the required chips is enough. With 20,000 chips and a BetRequire of
        // 50,000 the owner gets -1 and an empty password; with 50,000 it gets the real room id.
        if (MyInfo.CHIP < Current.BetRequire) okOnClick(CannotAfford, "");
        else okOnClick(Current.RoomId, Current.Pass);
    }

    void DongY(Invitation invitation)
    {
        // Makes the row's invitation Current first, because OkOnClick reads only Current.
        Present(invitation);
        OkOnClick();
    }

    void Cancel(Invitation invitation)
    {
        SoundManager.PlayClick();
        // Compares by identity, so another invitation with the same content keeps its row. Current
        // is not touched: OK still accepts the invitation in the main panel, even if its row was
        // just dropped.
        ListInvitePlayGame = [.. ListInvitePlayGame.Where(other => !ReferenceEquals(other, invitation))];
    }

    void Present(Invitation invitation)
    {
        Current = invitation;
        var game = (GAMEID)invitation.GameId;
        txtNameUser_.Text = invitation.Username;
        txtGame.Text = game == GAMEID.Lieng ? "Liêng" : LobbyDataHelper.GetSpriteNameGame(game);
        txtRoomID.Text = Packed.Write(invitation.RoomId);
        txtPlayer.Text = $"Tối đa {ItemRoomInfo.MaxPlayers(invitation.RoomLevel, invitation.GameId)} người";
        txtBet.Text = Utilities.GetStringMoneyByLong(invitation.Bet);
    }
}

public sealed class ItemInvitePlay : Row
{
    readonly Label inviteContent = new("", 21, Palette.Text) { Size = new(510, 64), Wraps = true, Align = Align.Start, MayBeCut = true };
    readonly Button accept = Theme.RoundButton("Icon/Check", size: 58).Named("DongY");
    readonly Button refuse = Theme.RoundButton("Icon/Close", size: 58).Named("Cancel");

    public ItemInvitePlay() : base(gap: 14) => AddRange(inviteContent, accept, refuse);

    public void Init(Invitation entry, Action<Invitation> dongY, Action<Invitation> cancel)
    {
        inviteContent.Text = $"{entry.Username} Mời bạn chơi game : {GameHelper.GetNameGame(entry.GameId)}"
            + $" - Phòng : {Packed.Write(entry.RoomId)} - Mức cược : {Packed.Write(entry.Bet)}";
        (accept.Clicked, refuse.Clicked) = (() => dongY(entry), () => cancel(entry));
    }
}
