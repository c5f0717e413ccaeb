namespace Tavrell.Client.Horses;

/// <summary>The player in the horse room: avatar and border, name and chips, what is staked on this race, and the way out.</summary>
public sealed class UserInfoDuaNgua : Row
{
    readonly PlayerCard card = new();

    public UserInfoDuaNgua() : base(gap: 24)
    {
        (Background, Padding) = (Looks.Plate, new(18, 10));
        AddRange(card, new Column(6,
            new Row(10, Theme.Muted("Đã cược", 22), TxtMoneyBet),
            new Row(10, Theme.Muted("Thắng", 22), TxtMoneyWin))
        { Align = Align.Start });
    }

    public Label TxtChipUser => card.PlayerChip;
    public Label TxtMoneyBet { get; } = Theme.Money("0", 26).Wide(130).With(label => label.Align = Align.Start);
    public Label TxtMoneyWin { get; } = Theme.Money("0", 26).Wide(130).With(label => label.Align = Align.Start);

    /// <summary>The running amount that the player's side of this race shows.</summary>
    public long betMoney { get; private set; }

    public void Init()
    {
        card.ShowPlayer();
        (TxtMoneyBet.Text, TxtMoneyWin.Text, betMoney) = ("0", "0", 0);
    }

    /// <summary>The name and chips as the room sends them; the label goes back to the balance at its next write.</summary>
    public void ShowInfoUser(string name, long chip)
    {
        card.ShowPlayer(name);
        updateChipUser(chip);
    }

    public void updateInfoBet(long chip, string moneyBet, string moneyWin)
    {
        updateChipUser(chip);
        (TxtMoneyBet.Text, TxtMoneyWin.Text) = (moneyBet, moneyWin);
        betMoney = Packed.ToLong(moneyBet) ?? 0;
    }

    public void updateBetMoney(long moneyBet)
    {
        betMoney += moneyBet;
        TxtMoneyBet.Text = Utilities.GetStringMoneyByLongBigSmall(betMoney);
    }

    public void updateChipUser(long chip) => TxtChipUser.Text = Utilities.GetStringMoneyByLongBigSmall(chip);

    public static void Close()
    {
        LoadingManager.Instance.ENABLE = true;
        SoundManager.PlayClick();
        SFS.Instance.SendRoomRequest(new GamePacket(CommandKey.USER_EXIT));
    }
}
