/*
 * Shows one match with its two players on either side of a stake, and hands bets and history
 * requests to the two delegates given at construction. InitClass fills it from a StarMatch and
 * clears the stake; the amount buttons then raise chipCuoc, and either side's bet button passes
 * that one shared stake with its own player's id. Placing a bet does not clear the stake, which
 * stays until ResetChip runs, by itself or through InitClass.
 */
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>
/// One match of the contest: each player with what has been staked on them and their result, and between them the stake being
/// built, which is never more than the player's chips.
/// </summary>
public sealed class ItemUserCuocGiaiDau : Node
{
    public const float RowWidth = 1160, RowHeight = 246;
    static readonly int[] Amounts = [10_000, 100_000, 1_000_000];

    readonly Label txtName1 = PlayerName(), txtName2 = PlayerName();
    readonly Label txtTongCuoc1 = Theme.Money("", 26), txtTongCuoc2 = Theme.Money("", 26);
    readonly Label txtStatus1 = Result(), txtStatus2 = Result();
    readonly Label txtBet = Theme.Money("", 32), txtBetTime = Theme.Muted("", 22);
    readonly Action<string, string, long> bet;
    readonly Action<string> history;

    /// <param name="bet">Sends a bet: the match, the player and the stake.</param>
    /// <param name="history">Asks for the player's bets on the match.</param>
    public ItemUserCuocGiaiDau(Action<string, string, long> bet, Action<string> history)
    {
        (this.bet, this.history) = (bet, history);
        Size = new(RowWidth, RowHeight);
        Background = Looks.Plate;
        // The three amount buttons are 112 wide with gaps of 10, so they take 356 of the 380 given
        // to this column.
        var centre = new Column(8,
            new Picture("Event/Versus").Sized(64), txtBetTime,
            new Row(10, Theme.Muted("Cược", 22), txtBet),
            new StakeAdders(Amounts, AddChipQuyenGop, 112));
        // The widths add up to 360 + 380 + 360 and two gaps of 16, which is 1132 and fits
        // RowWidth; widening a part has to stay within the 28 left.
        Add(new Row(16,
            Side(txtName1, txtTongCuoc1, txtStatus1, OnClickCuoc1, OnClickLichsu1),
            centre.Wide(380),
            Side(txtName2, txtTongCuoc2, txtStatus2, OnClickCuoc2, OnClickLichsu2)));
    }

    public string IdCapDau { get; private set; } = "";
    public string IDUser1 { get; private set; } = "";
    public string IDUser2 { get; private set; } = "";
    public string Uname1 { get; private set; } = "";
    public string Uname2 { get; private set; } = "";
    public string time { get; private set; } = "";
    public long totalBetPlayer1 { get; private set; }
    public long totalBetPlayer2 { get; private set; }
    public long chipCuoc { get; private set; }

    public (string First, string Second) Statuses => (txtStatus1.Text, txtStatus2.Text);

    public void InitClass(StarMatch match)
    {
        (IdCapDau, IDUser1, IDUser2, Uname1, Uname2, time) =
            (match.id, match.player_1_id, match.player_2_id, match.player_1_name, match.player_2_name, match.time);
        (totalBetPlayer1, totalBetPlayer2) = (match.totalBetPlayer1, match.totalBetPlayer2);
        txtBetTime.Text = time;
        txtTongCuoc1.Text = Utilities.GetStringMoneyByLongBigSmall(totalBetPlayer1);
        txtTongCuoc2.Text = Utilities.GetStringMoneyByLongBigSmall(totalBetPlayer2);
        (txtName1.Text, txtName2.Text) = (Uname1, Uname2);
        (txtStatus1.Text, txtStatus2.Text) = match.Results;
        // The colour is chosen from the text just set, so the results must be assigned first. Any
        // text but the winning one, blank included, takes the error colour.
        txtStatus1.Color = txtStatus1.Text == "thắng" ? Palette.Success : Palette.Error;
        txtStatus2.Color = txtStatus2.Text == "thắng" ? Palette.Success : Palette.Error;
        // A refill drops the stake being built, so an amount chosen before it is not carried over
        // to the match now shown.
        ResetChip();
    }

    public void ResetChip()
    {
        chipCuoc = 0;
        txtBet.Text = Utilities.GetStringMoneyByLongBigSmall(chipCuoc);
    }

    public void AddChipQuyenGop(int val)
    {
        // The cap is the balance at the moment of the press: with 150,000 chips, pressing 100,000
        // twice gives 100,000 and then 150,000. If the balance has dropped since the last press,
        // the next one can lower the stake.
        chipCuoc = Math.Min(chipCuoc + val, MyInfo.CHIP);
        txtBet.Text = Utilities.GetStringMoneyByLongBigSmall(chipCuoc);
    }

    public void OnClickCuoc1() => OnCuocUser(IDUser1);

    public void OnClickCuoc2() => OnCuocUser(IDUser2);

    public void OnCuocUser(string idUser)
    {
        SoundManager.PlayClick();
        bet(IdCapDau, idUser, chipCuoc);
    }

    public void OnClickLichsu1() => OnLichsu();

    public void OnClickLichsu2() => OnLichsu();

    /// <summary>
    /// History is asked for by match, so both sides' buttons end here and no player id is passed.
    /// </summary>
    void OnLichsu()
    {
        SoundManager.PlayClick();
        history(IdCapDau);
    }

    /// <summary>
    /// The labels are passed in and stay in the caller's fields, which lets InitClass change their
    /// texts later without rebuilding the column.
    /// </summary>
    static Column Side(Label name, Label total, Label status, Action cuoc, Action lichsu) => new Column(8,
        name, new Row(8, Theme.Muted("Tổng cược", 22), total), status,
        new Row(12, Theme.PrimaryButton("Cược", cuoc, 150, 58), Theme.QuietButton("Lịch sử", lichsu, 150, 58))).Wide(360);

    static Label PlayerName() => Theme.Name(340, 28);

    static Label Result() => new("", 26, Palette.Error, Weight.Heavy);
}
