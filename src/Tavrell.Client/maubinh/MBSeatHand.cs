/*
 * Holds one seat's cards and everything shown around them, and moves them between two places.
 * While rows are arranged it lies small at layout.Arranging, with a marker or the finished hand;
 * for the results it grows and glides to layout.Showing. The callers choose what is visible, and
 * Clear hides it all without changing place or size.
 */
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>All that lies on the felt for one seat: its small hand, markers, labels and results.</summary>
public sealed class MBSeatHand : Node
{
    /// <summary>
    /// Both sizes are multiplied by the layout's scale: a seat with 1.08 is drawn at 0.864 while
    /// arranging and at 1.08 for the results.
    /// </summary>
    const float sizeSmall = 0.8f, sizeBig = 1, LabelDrop = 40, VerdictY = -86;

    readonly MBLayout layout;

    public MBSeatHand(MBLayout layout)
    {
        (this.layout, Results) = (layout, new MBRowView(layout.Side));
        // The order of the children is the order of drawing: rays and result tabs lie under the
        // cards, labels and markers over them.
        this.At(layout.Arranging).Scaled(sizeSmall * layout.Scale)
            .Holding(Labels.Rays.Sized(520), Results, Hand, Labels, StateSorting, StateSorted, Die);
    }

    public MBSmallHand Hand { get; } = new();
    public MBLabels Labels { get; } = new(new(0, VerdictY), verdictScale: 1);
    public MBRowView Results { get; }
    public Node StateSorting { get; } = Marker("MauBinh/Arranging", "Đang xếp", Looks.Plate);
    public Node StateSorted { get; } = Marker("Icon/Check", "Đã xong", Looks.Plate.Edged(Palette.Success, 3) with { Fill = Palette.Felt });
    public Node Die { get; } = new Picture("MauBinh/Die").Named("Die").At(0, VerdictY).Hidden();

    /// <summary>Marks an opponent as arranging or finished. A watcher sees the marks of a hand that was not dealt to him.</summary>
    public void SetEnableSorted(bool isSorted) => (StateSorting.Shown, StateSorted.Shown) = (!isSorted, isSorted);

    /// <summary>The own hand once it is finished, with its labels beside the rows.</summary>
    public void ShowValueHandCards(MBHand hand)
    {
        Hand.ShowHandCardsPlayers(hand);
        // Half the label's width plus 8 leaves a gap of 8 beside the row: a label 200 wide is
        // centred 108 left of the row's end.
        Labels.ShowValueRows(hand, row =>
            MBSmallHand.EndOf(row, side: -1) - new Vector2(8 + MBDataHelper.GetSprRow(hand.TypeOf(row)).NaturalSize.X / 2, 0));
    }

    public void RevealRow(MBHand hand, int row)
    {
        Hand.RevealRow(hand, row);
        // Removes the label of the row before, since each row has its own picture.
        Labels.HideValueRows();
        // RowY gives -60, 0 and 60, so the labels stand at -100, -40 and 20.
        Labels.ShowValueRow(row, hand.TypeOf(row), new(0, MBSmallHand.RowY(row) - LabelDrop));
        Results.ShowValueRow(row);
    }

    public void ShowDie()
    {
        Die.Shown = true;
        // Starts at double size and shrinks into place.
        Die.Scaled(2).ScaleTo(1, 0.25f, Ease.InQuad);
    }

    public void ShowHandCardBigSize() => Resize(layout.Showing, sizeBig);

    public void ShowHandCardSmallSize() => Resize(layout.Arranging, sizeSmall);

    public void Clear()
    {
        Hand.Shown = StateSorting.Shown = StateSorted.Shown = Die.Shown = false;
        Labels.Clear();
        Results.deactiveAllTextResult();
    }

    static Row Marker(string icon, string text, BoxStyle look) => new Row(10, new Picture(icon).Sized(34), Theme.Strong(text, 28))
    {
        Background = look with { Radius = BoxStyle.Pill },
        Padding = new(24, 0),
        Height = 60,
    }.At(0, -58).Hidden();

    void Resize(Vector2 place, float size)
    {
        // A glide still running would pull against the new one; the hand moves on from wherever it
        // is.
        this.StopTweens();
        this.MoveTo(place, MBBigCardItem.TIME_MOTION);
        this.ScaleTo(size * layout.Scale, MBBigCardItem.TIME_MOTION);
    }
}
