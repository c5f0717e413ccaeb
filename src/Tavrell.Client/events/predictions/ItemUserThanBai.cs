/*
 * Shows one competitor with the total staked on them, the number of predictions and, when asked
 * to, a button to predict them. InitClass can run again on the same row, since it overwrites the
 * callback, the texts, the button's visibility and the knocked-out look. The button only hands
 * IDUser to the latest callback; sending a prediction is left to the owner.
 */
using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

/// <summary>One competitor of the contest: what has been staked on them, and the way to predict them while predictions are open.</summary>
public sealed class ItemUserThanBai : Row
{
    public const float RowWidth = 1160, RowHeight = 96;

    readonly Label txtName = Theme.Name(360, 28).With(label => label.Align = Align.Start);
    readonly Label txtLoai = new("Bị loại", 20, Palette.Error, Weight.Bold);
    readonly Label txttongcuoc = Theme.Money("", 28), txtSolandoan = Theme.Strong("", 28);
    readonly Picture card = new Picture("Event/StarCard").Sized(60, 80);
    readonly TextButton BtnCuoc;
    Action<string>? callback;

    public ItemUserThanBai() : base(gap: 24)
    {
        Justify = Align.Start;
        Padding = new(20, 0);
        BtnCuoc = Theme.PrimaryButton("Dự đoán", OnClickCuocHandler, 200, 64);
        var loai = new Row(0, txtLoai) { Background = Looks.Pill, Padding = new(14, 4) };
        AddRange(
            card,
            new Column(6, txtName, loai) { Align = Align.Start }.Wide(360),
            Cell("Tổng cược", txttongcuoc, 240),
            Cell("Lượt dự đoán", txtSolandoan, 180),
            BtnCuoc);
    }

    public string IDUser { get; private set; } = "";
    public string Uname { get; private set; } = "";
    public int Solandoan { get; private set; }
    public long Tongcuoc { get; private set; }

    public void InitClass(Action<string>? cb, Competitor competitor, bool showBtnCuoc)
    {
        (callback, IDUser, Uname, Solandoan, Tongcuoc) =
            (cb, competitor.id, competitor.username, competitor.totalBetTimes, competitor.totalBetMoney);
        txtName.Text = Uname;
        txttongcuoc.Text = Utilities.GetStringMoneyByLongBigSmall(Tongcuoc);
        txtSolandoan.Text = $"{Solandoan}";
        BtnCuoc.Shown = showBtnCuoc;
        // The parent is the pill that the constructor wraps around the label, so its background
        // goes and comes with the text.
        txtLoai.Parent!.Shown = competitor.status == StarContest.KnockedOut;
        // ShowsLoai reads the pill's state, so this must follow the line above. The 1 brings back
        // a row that was dimmed for an earlier competitor.
        card.Opacity = ShowsLoai ? 0.45f : 1;
    }

    public bool ShowsLoai => txtLoai.Parent!.Shown;

    void OnClickCuocHandler() => callback?.Invoke(IDUser);

    static Column Cell(string caption, Label value, float width) => new Column(4, Theme.Muted(caption, 22), value).Wide(width);
}
