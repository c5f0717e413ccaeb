/*
 * Reads a clan duel from the server's object and draws the rows of the clan war lists: clans to
 * challenge, past duels and members who can represent the clan. The rows send nothing themselves;
 * their buttons hand an id to the callback given at construction. A history row is built with
 * placeholder texts first, and InitData then fills it from the duel's record.
 */
using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>
/// The arguments are positional and many neighbours are strings, so a swapped pair would still
/// compile and show the wrong names. Missing strings become empty, never null.
/// </summary>
public static class ClanDuelReading
{
    public static ClanDuel Read(DataObject duel) => new(
        duel.GetString("id") ?? "", duel.GetInt("status"), duel.GetString("clan_duel_id") ?? "", duel.GetString("clan_duel_name") ?? "",
        duel.GetString("clan_receive_duel_id") ?? "", duel.GetString("clan_receive_duel_name") ?? "", duel.GetString("duel_member") ?? "",
        duel.GetString("duel_member_name") ?? "", duel.GetString("fight_member") ?? "", duel.GetString("fight_member_name") ?? "",
        duel.GetInt("gameid"), duel.GetLong("betting_money"), duel.GetString("created_date") ?? "", duel.GetString("clan_win") ?? "");
}

/// <summary>A clan that can be challenged: name, owner, vault, members and the challenge button.</summary>
public sealed class ItemBangHoiChien : Row
{
    public ItemBangHoiChien(ClanRow clan, int index, Action<string> challenge) : base(24)
    {
        (Background, Padding, Clan) = (Looks.ListRow(index), new(20, 10), clan);
        // Passes the clan's id straight on, with no question first, unlike the choose button of
        // ItemUserChienBang.
        BtnThachDau = Theme.PrimaryButton("Thách đấu", () => challenge(clan.Id), 200, 60);
        AddRange(new Column(6, Theme.Strong(clan.Name, 28), new Row(8, new Picture("Icon/Crown").Sized(26), Theme.Muted(clan.OwnerName, 22)))
        {
            Align = Align.Start,
            Width = 480,
        },
            new Row(8, new Picture("Clan/Vault").Sized(32), Theme.Money(Utilities.GetStringMoneyByLongBigSmall(clan.Chip), 26)) { Width = 220 },
            new Row(8, new Picture("Icon/People").Sized(30), Theme.Text(clan.Members, 26)) { Width = 160 },
            BtnThachDau);
    }

    public ClanRow Clan { get; }

    public Button BtnThachDau { get; }
}

/// <summary>A duel of the war history: the opponent, the own representative, the outcome, the stake and the time.</summary>
public sealed class ItemLichSuChienBang : Row
{
    /// <summary>
    /// Exactly what the cells need: widths of 230 + 230 + 230 + 140 + 190 = 1020, four gaps of 12
    /// and an inset of 16 on both sides make 1100. Changing a column means changing this too.
    /// </summary>
    public const float RowWidth = 1100;

    // The cells of a row and the headings over them, in one place so that they stay in line.
    static readonly (string Heading, float Width, Align Align)[] Columns =
    [
        ("Bang đối thủ", 230, Align.Start), ("Người đại diện", 230, Align.Start), ("Bang thắng", 230, Align.Centre),
        ("Mức cược", 140, Align.Centre), ("Thời gian", 190, Align.Centre),
    ];

    const float CellGap = 12;

    static readonly Padding Inset = new(16, 8);

    public ItemLichSuChienBang(int index) : base(CellGap)
    {
        (Background, Padding) = (Looks.ListRow(index), Inset);
        // The width of 0 is a filler: Cell sets the real one from Columns.
        TxtBangKC = Cell(0, Theme.Name(0, 22));
        // Stays if InitData finds the player's clan on neither side of the duel.
        TxtBangKC.Text = "...";
        TxtNameUC = Cell(1, Theme.Name(0, 22));
        (TxtStatus, TxtChip, TxtTime) =
            (Cell(2, new("Đang Đấu", 22, Palette.GoldText, Weight.Bold)), Cell(3, new("", 22, Palette.Money, Weight.Bold)), Cell(4, new("", 20, Palette.Muted)));
    }

    public Label TxtBangKC { get; }
    public Label TxtNameUC { get; }
    public Label TxtStatus { get; }
    public Label TxtChip { get; }
    public Label TxtTime { get; }

    /// <summary>The names of the columns, over the rows.</summary>
    public static Row Headings() => new(CellGap, [.. Columns.Select(column => new Label(column.Heading, 22, Palette.Muted)
    {
        Width = column.Width,
        Align = column.Align,
    })])
    { Padding = new(Inset.Left, 0, Inset.Right, 0), Width = RowWidth, Justify = Align.Start };

    /// <summary>
    /// Also adds the label to the row, so cells must be made in column order, 0 to 4, to stand
    /// under their headings.
    /// </summary>
    Label Cell(int column, Label label)
    {
        (label.Width, label.Align) = (Columns[column].Width, Columns[column].Align);
        return Add(label);
    }

    /// <summary>
    /// Expects MyInfo.CLAN_ID to be set, as it decides which side is the player's own. Returns the
    /// row so that it can be built and filled in one expression.
    /// </summary>
    public ItemLichSuChienBang InitData(ClanDuel duel)
    {
        // The same duel reads differently on each side: if A challenged B, members of A see A's
        // DuelMemberName and the name of B, while members of B see B's FightMemberName and the
        // name of A.
        if (duel.ChallengerId == MyInfo.CLAN_ID) (TxtNameUC.Text, TxtBangKC.Text) = (duel.DuelMemberName, duel.ChallengedName);
        else if (duel.ChallengedId == MyInfo.CLAN_ID) (TxtNameUC.Text, TxtBangKC.Text) = (duel.FightMemberName, duel.ChallengerName);
        // A null outcome keeps the "Đang Đấu" set by the constructor.
        if (duel.Outcome is { } outcome) TxtStatus.Text = outcome;
        TxtChip.Text = Utilities.GetStringMoneyByLongBigSmall(duel.Stake);
        TxtTime.Text = duel.Created;
        return this;
    }
}

/// <summary>A member who can stand for the clan: the name, what the member gave, and the choose button, which asks first.</summary>
public sealed class ItemUserChienBang : Row
{
    /// <summary>
    /// Pressing the button only opens the question; chosen gets the member's user id from the
    /// alert's callback, so a press alone commits nothing.
    /// </summary>
    public ItemUserChienBang(ClanMember member, int index, Action<string> chosen) : base(20)
    {
        (Background, Padding, Member) = (Looks.ListRow(index), new(20, 8), member);
        BtnChon = Theme.PrimaryButton("Chọn", () =>
        {
            SoundManager.PlayClick();
            AlertController.api.showAlert("Bạn muốn chọn " + member.UserName + " làm người đại diện để thách đấu?", () => chosen(member.UserId), true);
        }, 160, 56);
        AddRange(Theme.Name(420, 24, Align.Start).With(name => name.Text = member.UserName),
            Theme.Money(Utilities.GetStringMoneyByLongBigSmall(member.Contribute), 24).With(label => label.Width = 160), BtnChon);
    }

    public ClanMember Member { get; }

    public Button BtnChon { get; }
}
