using Tavrell.Client.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.MauBinh;

/// <summary>A seat's thirteen cards in three overlapping rows, row 1 at the bottom and in front.</summary>
public sealed class MBSmallHand : Node
{
    const float ALPHA_CARD = 0.05f, RowStep = 60, ColumnStep = 52, CardScale = 0.875f;

    readonly Node[] rows = [.. MBHand.Rows.Select(row => new Node { Y = RowY(row) })];
    readonly List<BaseCardItem> cards = [];

    public MBSmallHand()
    {
        Shown = false;
        AddRange(rows.Reverse());
        for (var slot = 0; slot < MBHand.Size; slot++)
        {
            var card = new BaseCardItem(slot) { Size = CardArt.Size * CardScale, X = MBLayout.ColumnOf(slot) * ColumnStep };
            cards.Add(rows[MBHand.RowOf(slot) - 1].Add(card));
        }
    }

    /// <summary>The slots, whatever the order in which their rows are drawn.</summary>
    public IReadOnlyList<BaseCardItem> Cards => cards;

    public static float RowY(int row) => (row - 2) * RowStep;

    /// <summary>The end of the strip of a row that stays uncovered: the right end for side 1, the left for -1.</summary>
    public static Vector2 EndOf(int row, int side) =>
        new(side * (MBLayout.CardsIn(row) / 2 * ColumnStep + CardArt.Size.X * CardScale / 2), RowY(row) + RowStep / 2);

    /// <summary>Shows every row lit and in its usual order; without a hand, face down.</summary>
    public void ShowHandCardsPlayers(MBHand? hand)
    {
        Shown = true;
        foreach (var card in cards)
        {
            card.ShowCard(hand?.Ids[card.indexCard] ?? CardFace.Unknown);
            (card.Dimmed, card.Opacity) = (false, 1);
        }
        foreach (var row in rows.Reverse())
            row.BringToFront();
    }

    /// <summary>Turns a row up and brings it to the front. The rows before it are dimmed, those after it still face down.</summary>
    public void RevealRow(MBHand hand, int row)
    {
        ShowHandCardsPlayers(null);
        foreach (var card in cards.Where(card => MBHand.RowOf(card.indexCard) <= row))
        {
            card.ShowCard(hand.Ids[card.indexCard]);
            card.Dimmed = MBHand.RowOf(card.indexCard) < row;
        }
        rows[row - 1].BringToFront();
        rows[row - 1].StopTweens();
        rows[row - 1].Scaled(1.12f).ScaleTo(1, MBBigCardItem.TIME_MOTION);
    }

    public void FadeAllButAces() => cards.ForEach(card => card.Opacity = MBHand.IsAce(card.Id) ? 1 : ALPHA_CARD);
}
