using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>A seat of the Tien len and Ba Cay tables, which tells a hand's result twice: in plain digits and as floating money.</summary>
public abstract class DeckSeat : SeatView
{
    const float Rise = 50, RiseSeconds = 5, MoneySeconds = 7;
    static readonly (Fill Text, SKColor Outline) WinColours = (new SKColor(0xFFFFF135), new(0x80FF0000));

    // Silver: a flat grey is hard to read on the dark plate.
    static readonly (Fill Text, SKColor Outline) LossColours =
        (new Fill(SKColors.White, Colours.Rgb(0xE6E6E6), Colours.Rgb(0x929292)), new(0x3D000000));

    readonly Label resultDigits = new("", 28, weight: Weight.Heavy) { OutlineWidth = 1.5f, Width = 158 };
    readonly Badge moneyText = new("", Palette.Night.Faded(0.85f), Palette.Text, 26);

    protected DeckSeat(int clientPos) : base(clientPos, ringOnLeft: clientPos != 0)
    {
        (moneyText.Label.MaxWidth, moneyText.PointerThrough) = (176, true);
        AddRange(txtResult.Holding(resultDigits), moneyText);
    }

    public override int Vip => IsOwn ? MyInfo.MY_ID_VIP : base.Vip;

    /// <summary>The game puts it where it has room.</summary>
    protected Node txtResult { get; } = new() { Size = new(176, 42), Background = Looks.Plate, Shown = false };

    /// <summary>
    /// Where a change of money starts to float, unless the game has room elsewhere: low on the avatar, so that it rises over
    /// the face and stops under the level and VIP badges.
    /// </summary>
    protected Vector2 moneyTextPos { get; init; } = new(0, -36);

    public override void SetInfo(SeatRecord player, UserRecord? variables)
    {
        if (player.UserId != Variables.Uid)
            hideResult();
        base.SetInfo(player, variables);
    }

    /// <summary>Empties the seat. The result of the hand stays until the next deal or the next player here.</summary>
    public override void ExitRoom()
    {
        base.ExitRoom();
        ClearMoneyText();
    }

    public void setResult(long result)
    {
        (resultDigits.Text, txtResult.Shown) = ((result > 0 ? "+" : "") + Packed.Write(result), true);
        (resultDigits.Color, resultDigits.OutlineColor) = result > 0 ? WinColours : LossColours;
    }

    public void hideResult() => txtResult.Shown = false;

    /// <summary>Adds to the seat's chips, never going below zero, and lets the amount float up.</summary>
    public void ChangeMoney(long amount) => ChangeMoney(amount, Saturating.Add(chip, amount));

    /// <summary>Lets the amount float up while the seat's chips become <paramref name="total"/>, never below zero.</summary>
    /// <param name="total">The server's count after the change, which the own seat's balance takes; null when the server did not
    /// say, and then the seat adds the amount and the server is asked for the balance.</param>
    public void ChangeMoney(long amount, long? total)
    {
        UpdateChip(Math.Max(0, total ?? Saturating.Add(chip, amount)));
        if (IsOwn)
            AcceptedBalance.Write(Balance.Chip, total is null ? null : chip);
        ClearMoneyText();
        moneyText.Text = Utilities.ChangeText(amount);
        moneyText.Label.Color = amount < 0 ? LossColours.Text : WinColours.Text;
        moneyText.MoveTo(moneyText.Position + new Vector2(0, Rise), RiseSeconds);
        moneyText.After(MoneySeconds, ClearMoneyText);
    }

    /// <summary>Clears what the seat showed of a hand. The table has taken the cards back already.</summary>
    public virtual void Reset() => ClearMoneyText();

    void ClearMoneyText()
    {
        moneyText.StopTweens();
        moneyText.StopRoutines();
        (moneyText.Text, moneyText.Position) = ("", moneyTextPos);
    }
}
