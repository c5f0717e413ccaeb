namespace Tavrell.Client.Horses;

/// <summary>
/// One pair of the board: its ratio, the room's total on it, and a livelier total that this client makes up while betting is open
/// (the room never hears of it, and the real total does not include it). A tap bets the chosen stake on the pair.
/// </summary>
public sealed class ItemBetHorseData : Button
{
    Routine? fakeBets;

    public ItemBetHorseData(string id, Action<ItemBetHorseData> bet)
    {
        (this.id, Name, Background, Size) = (id, id, Looks.Panel, new(262, 146));
        var horses = id.Split('-').Select(horse => Packed.ToInt(horse) ?? 1).ToArray();
        Add(new Row(8, Disc(horses[0]), Disc(horses[1])).At(-70, 36));
        TxtRatio = Add(Theme.Title("x0", 40).At(62, 36));
        TxtBetTotal = Add(Theme.Money("0", 30).At(0, -18));
        Add(new Row(6, new Picture(Theme.ChipPicture).Sized(24), TxtBet).At(0, -52));
        Clicked = () => bet(this);
    }

    public Label TxtBet { get; } = Theme.Muted("0", 21);
    public Label TxtRatio { get; }
    public Label TxtBetTotal { get; }

    public string id { get; }
    public long sumChipBet { get; private set; }
    public int ratio { get; private set; }
    public bool StopRunFake { get; set; } = true;
    public long sumFakeChip { get; private set; }

    public void SetRatioBetSlot(int value)
    {
        ratio = value;
        (TxtBet.Text, TxtBetTotal.Text, TxtRatio.Text) = ("0", "0", "x" + value);
        (sumChipBet, sumFakeChip) = (0, 0);
    }

    public void SetSumBetSlot(long chipBet)
    {
        sumChipBet = chipBet;
        TxtBet.Text = Utilities.GetStringMoneyByLongBigSmall(chipBet);
    }

    public void UpdateBetSlot(long addPrice)
    {
        (sumFakeChip, sumChipBet) = (Saturating.Add(sumFakeChip, addPrice), Saturating.Add(sumChipBet, addPrice));
        TxtBet.Text = Utilities.GetStringMoneyByLongBigSmall(sumChipBet);
    }

    public void UpdateBetTotalFake(long chipFake)
    {
        sumFakeChip = Saturating.Add(sumFakeChip, chipFake);
        TxtBetTotal.Text = Utilities.GetStringMoneyByLongBigSmall(sumFakeChip);
    }

    /// <summary>The cell's "BetHorse" beat.</summary>
    public void PlayBetHorse()
    {
        this.StopTweens();
        Scale = Vector2.One;
        this.PunchScale(0.08f, 0.3f, 2);
    }

    /// <summary>Starts the made-up totals afresh; a loop of an earlier period ends first.</summary>
    public void RunFakeBetAnimation()
    {
        fakeBets?.Stop();
        fakeBets = this.Run(FakeBets());
    }

    IEnumerable<Wait> FakeBets()
    {
        while (!StopRunFake && IsLive)
        {
            if (Stage.Random.Next(0, 3) == 1)
            {
                PlayBetHorse();
                UpdateBetTotalFake(Stage.Random.Next(1, 5) * 1000L);
            }
            yield return Wait.Seconds(0.3 + Stage.Random.NextDouble() * 0.7);
        }
    }

    static Label Disc(int horse) => new($"{horse}", 24, Palette.Ink, Weight.Heavy)
    {
        Background = Looks.Capsule(HorseSprites.Silks[Math.Clamp(horse, 1, 6) - 1]).Edged(Palette.Gold.From, 2),
        Size = new(44, 44),
    };
}
