/*
 * Draws one table as a clickable row and remembers it for the click. Show must come first, since
 * it stores the room that OnClicked reports; SetSoloPlayerMax then only rewrites the seats, so for
 * a two-player table it has to follow Show to replace the playing mark.
 */
namespace Tavrell.Client.Home;

/// <summary>One table in the lobby's list.</summary>
public sealed class ItemRoomView : Button
{
    /// <summary>Where a column begins, from the left edge of the row.</summary>
    public const float IdColumn = 30, HostColumn = 210, BetColumn = 610, RequireColumn = 860, PlayersColumn = 1130;

    const string PlayingMark = "<color=yellow>(Đang Chơi) </color>";

    readonly Label txtId = Theme.Text(), txtHost = Theme.Name(360, 26, Align.Start), txtBet = Theme.Money(), txtChipRequire = Theme.Text();
    readonly Label txtPlayerQuantity = new("", 24, Palette.Text) { UsesMarkup = true };
    readonly Picture lockMark = new Picture("Icon/Lock").Named("Lock").Sized(32);
    readonly ProgressBar imgPlayer = new(130);
    readonly Action<int, bool> onClick;

    /// <param name="onClick">Gets the room id and whether the table is playing.</param>
    public ItemRoomView(Action<int, bool> onClick)
    {
        this.onClick = onClick;
        AddRange(
            new Row(18, txtId, lockMark).Anchored(Anchor.Left, IdColumn),
            txtHost.Anchored(Anchor.Left, HostColumn),
            FormPieces.ChipAmount(txtBet).Anchored(Anchor.Left, BetColumn),
            txtChipRequire.Anchored(Anchor.Left, RequireColumn),
            new Row(20, imgPlayer, txtPlayerQuantity).Anchored(Anchor.Left, PlayersColumn));
    }

    public ItemRoomInfo? itemRoomInfo { get; private set; }

    public void Show(ItemRoomInfo room)
    {
        itemRoomInfo = room;
        (txtId.Text, txtHost.Text, lockMark.Shown) = (Packed.Write(room.ID), room.Host, room.IsPass);
        txtBet.Text = Utilities.GetStringMoneyByLong(room.Bet);
        txtChipRequire.Text = Utilities.GetStringMoneyByLong(room.ChipRequire);
        ShowSeats(room.PlayerCurrent, room.PlayerMax);
        // Has to follow ShowSeats, which writes the head count into the same label. The bar keeps
        // showing how full the table is.
        if (room.IsPlaying) txtPlayerQuantity.Text = PlayingMark;
    }

    /// <summary>A two-player table always shows its head count, playing or not.</summary>
    public void SetSoloPlayerMax(ItemRoomInfo room) => ShowSeats(room.PlayerCurrent, 2);

    protected override void OnClicked()
    {
        SoundManager.PlayClick();
        // Until Show has run there is no room, and a click only makes its sound.
        if (itemRoomInfo is { } room) onClick(room.ID, room.IsPlaying);
    }

    /// <summary>
    /// Three players at four seats give "3/4" and a bar at 0.75; the cast keeps the division from
    /// rounding down to 0. A table that reports no seats gets an empty bar instead of a division by
    /// zero.
    /// </summary>
    void ShowSeats(int taken, int seats) =>
        (txtPlayerQuantity.Text, imgPlayer.FillAmount) = (Packed.Join('/', taken, seats), seats == 0 ? 0 : (float)taken / seats);
}
