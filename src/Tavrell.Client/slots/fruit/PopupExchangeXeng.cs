/*
 * Lets the player pick an amount of gems or of points and swap it at the machine's rates. The
 * stepper buttons call the Up and Down methods, which check the limits and pass the new pair to
 * ShowChoice, where both fields and all four labels are written. An exchange button posts its
 * amount, and Exchanged stores the balances from the answer and clears the choice. Hide then has
 * the machine redraw its total.
 */
using Tavrell.Domain.Slots;

namespace Tavrell.Client.Slots;

/// <summary>
/// Buys bar points with gems and sells them for gems at the machine's rates. Neither side can choose more than the player owns,
/// and only the service's answer changes the balances. The machine's gems and total show them when the panel closes.
/// </summary>
public sealed class PopupExchangeXeng : Dialog
{
    readonly XengController xengController;
    readonly HoldButtonHelper holdButtonHelper;
    /// <summary>
    /// Taken at the first readable answer of an opening and given back in OnHidden; null while none
    /// is held.
    /// </summary>
    Hold<HeaderWait>? machineGems;
    /// <summary>
    /// The amounts chosen so far, not the balances, which live in MyInfo.
    /// </summary>
    int gems, points;

    public PopupExchangeXeng(XengController machine) : base("ĐỔI ĐIỂM")
    {
        (xengController, holdButtonHelper) = (machine, new HoldButtonHelper(this));
        CloseButton.Clicked = Hide;
        Body = new Row(36,
            Side("Đổi kim cương lấy điểm", Theme.GemPicture, txtGem, txtEchangePoint, UpGem, DownGem, "Đổi ra điểm", ExchangeGemToPoint, "Gem"),
            Side("Đổi điểm lấy kim cương", "Slots/Fruit/Lucky", txtPoint, txtExchangeGem, UpPoint, DownPoint, "Đổi ra kim cương", ExchangePointToGem,
                "Point"));
    }

    public Label txtGem { get; } = Theme.Money("0", 32).Named("ChosenGems");

    public Label txtEchangePoint { get; } = Theme.Money("0", 28).Named("PointsBought");

    public Label txtPoint { get; } = Theme.Money("0", 32).Named("ChosenPoints");

    public Label txtExchangeGem { get; } = Theme.Money("0", 28).Named("GemsBought");

    /// <summary>
    /// Looked up at each use, because the rates stay 0 until the machine's data has been read.
    /// </summary>
    static BarRates Rates => BarRates.Current;

    public override void Show()
    {
        ShowChoice(0, 0);
        base.Show();
    }

    /// <summary>
    /// The machine also calls this while it is being created, so it must work without a Show before
    /// it.
    /// </summary>
    public override void Hide()
    {
        holdButtonHelper.Remove();
        xengController.UpdateInfoBar();
        base.Hide();
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        machineGems?.Dispose();
        // Cleared so that the next opening can take a hold of its own.
        machineGems = null;
    }

    public void UpGem()
    {
        if (gems < MyInfo.GEM) ShowChoice(gems + 1, points);
    }

    public void DownGem()
    {
        if (gems >= 1) ShowChoice(gems - 1, points);
    }

    /// <summary>
    /// Moves by the price of one whole gem, so no points are left over. At a price of 100 and a
    /// balance of 250 the choice goes 0, 100, 200 and stops, since 300 is too much. The sum is made
    /// as long so that it cannot wrap past the int range.
    /// </summary>
    public void UpPoint()
    {
        if (Rates.PointToGem > 0 && (long)points + Rates.PointToGem <= MyInfo.BAR_POINT) ShowChoice(gems, points + Rates.PointToGem);
    }

    public void DownPoint()
    {
        if (Rates.PointToGem > 0 && points >= Rates.PointToGem) ShowChoice(gems, points - Rates.PointToGem);
    }

    public void ExchangeGemToPoint()
    {
        if (gems == 0)
        {
            AlertController.api.showAlert("Chọn Số Kim Cương Bạn Muốn Quy Đổi!");
            return;
        }
        API.Instance.RequestGemToPoint(gems, Exchanged);
    }

    public void ExchangePointToGem()
    {
        if (points == 0)
        {
            AlertController.api.showAlert("Chọn Số Điểm Bạn Muốn Quy Đổi!");
            return;
        }
        API.Instance.RequestPointToGem(points, Exchanged);
    }

    /// <summary>
    /// An unreadable answer leaves the balances and the choice as they are. The pattern variables
    /// points and gems hide the fields of the same names here.
    /// </summary>
    void Exchanged(string text)
    {
        if (BarExchange.Read(text) is not { } answer) return;
        // A second exchange in the same opening keeps the first hold; a panel no longer live takes
        // none, yet its balances are still stored.
        if (IsLive) machineGems ??= Run.Headers.HoldBehind(this, "point exchange");
        // Neither balance has a refresh of its own: one that the answer lacks stays as it was until an answer carries it.
        if (answer.BarPoint is { } points) MyInfo.BAR_POINT = points;
        if (answer.Gem is { } gems) MyInfo.GEM = gems;
        AlertController.api.showAlert("Quy Đổi Thành Công!");
        ShowChoice(0, 0);
    }

    void ShowChoice(int chosenGems, int chosenPoints)
    {
        (gems, points) = (chosenGems, chosenPoints);
        txtGem.Text = Packed.Write(gems);
        // Multiplied as long, since a large choice times the rate can pass the int range.
        txtEchangePoint.Text = Packed.Write(Saturating.Multiply<long>(gems, Rates.GemToPoint));
        txtPoint.Text = Packed.Write(points);
        // A rate of 0, as before the data arrives, shows 0 instead of dividing by zero.
        txtExchangeGem.Text = Packed.Write(Rates.PointToGem == 0 ? 0 : points / Rates.PointToGem);
    }

    Column Side(string title, Sprite icon, Label chosen, Label worth, Action up, Action down, string action, Action exchange, string name)
    {
        var less = Stepper("Icon/Down", down, $"Less{name}");
        var more = Stepper("Icon/Up", up, $"More{name}");
        return new Column(18,
            Theme.Strong(title, 28),
            new Row(12, new Picture(icon).Sized(56), less, new Node { Background = Looks.Field }.Sized(160, 64).Holding(chosen.Wide(144)), more),
            new Row(10, Theme.Muted("Nhận được:", 24), worth),
            Theme.PrimaryButton(action, exchange, 280, 72))
        {
            Background = Looks.Well,
            Padding = new(28, 24),
        };
    }

    /// <summary>
    /// The round button gets no click action of its own; the step runs through the hold helper,
    /// whose argument is not needed here.
    /// </summary>
    Button Stepper(string icon, Action step, string name) => holdButtonHelper.Repeats(Theme.RoundButton(icon, null, 60).Named(name), _ => step());
}
