/*
 * Lays out the result of a drawn fortune stick over a picture of a slip. The constructor builds
 * the labels once, and Fill writes the texts of a FortuneSlip into them for each draw.
 * BoiToanController fills the panel while the pot shakes, shows it when the shake has ended, and
 * passes in the action that the close button runs.
 */
namespace Tavrell.Client.Estates;

/// <summary>The slip of a drawn stick: its number, name and grade, its verse and meaning, and what it gave.</summary>
public sealed class FortuneResultPanel : Dialog
{
    const float SlipWidth = 600, SlipHeight = 600, TextWidth = 500;
    static readonly SKColor Cinnabar = Colours.Rgb(0xA8202A);

    readonly Picture grade = new Picture().Sized(92);

    public FortuneResultPanel(Action close) : base("QUẺ XĂM")
    {
        txtXamSo = Ink("", 30, Weight.Heavy);
        txtXamName = new Label("", 30, Cinnabar, Weight.Bold);
        txtXamTho = Ink("", 25, Weight.Bold).With(label => (label.Width, label.Wraps, label.Align) = (TextWidth, true, Align.Centre));
        txtXamDetail = Ink("", 23).With(label => (label.Width, label.Wraps, label.Align) = (TextWidth, true, Align.Centre));
        txtDataChip = Theme.Money("", 28).With(label => label.OutlineWidth = 3);
        txtDataLoaiThe = Theme.Strong("", 26);
        giftChip = Prize(new Picture(Theme.ChipPicture).Sized(40), txtDataChip).Named("giftChip");
        // Starts hidden, because a draw need not win a card; Fill shows it when there is one.
        giftCard = Prize(new Picture("Icon/Ticket").Sized(40), txtDataLoaiThe).Named("giftCard").Hidden();
        var slip = new Column(12,
            new Row(18, grade, new Column(2, new Row(10, Ink("Xăm số", 30, Weight.Heavy), txtXamSo), txtXamName)),
            txtXamTho,
            new Node { Background = new BoxStyle(Cinnabar.Faded(0.5f)), Size = new(TextWidth - 80, 2) },
            txtXamDetail,
            new Row(18, giftChip, giftCard));
        Body = new Node { Size = new(SlipWidth, SlipHeight) }.Holding(new Picture("Fortune/Slip").Sized(SlipWidth, SlipHeight), slip);
        btnCloseResult = CloseButton;
        btnCloseResult.Clicked = close;
    }

    public Label txtXamSo { get; }
    public Label txtXamName { get; }
    public Label txtXamTho { get; }
    public Label txtXamDetail { get; }
    public Label txtDataChip { get; }
    public Label txtDataLoaiThe { get; }
    public Node giftChip { get; }
    public Node giftCard { get; }
    public Button btnCloseResult { get; }

    /// <summary>
    /// Texts and grade are replaced on each call, but the card's row is only ever turned on here.
    /// The caller must hide giftCard first, as BoiToanController does before it reads an answer, or
    /// a card from an earlier draw would stay in view.
    /// </summary>
    public void Fill(FortuneSlip slip)
    {
        (txtXamTho.Text, txtXamDetail.Text, txtXamName.Text) = (slip.Verse, slip.Meaning, slip.Name);
        txtXamSo.Text = slip.Number;
        txtDataChip.Text = Packed.Write(slip.Chips);
        (grade.Sprite, grade.Shown) = slip.GradePicture is { } picture ? (Sprite.Load(picture), true) : (null, false);
        if (slip.CardPrize is { } card) (txtDataLoaiThe.Text, giftCard.Shown) = (card, true);
    }

    static Label Ink(string text, float size, Weight weight = Weight.Regular) => new(text, size, Palette.Ink, weight);

    /// <summary>
    /// The amount label is passed in so that the constructor keeps a reference to it, through which
    /// Fill changes the text later.
    /// </summary>
    static Row Prize(Picture picture, Label amount) =>
        new(10, picture, amount) { Background = new BoxStyle(Palette.Night.Faded(0.85f), BoxStyle.Pill), Padding = new(18, 6) };
}
