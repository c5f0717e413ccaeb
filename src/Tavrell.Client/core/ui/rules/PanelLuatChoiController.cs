/*
 * Draws the rule pages of the current game: text points on the left and fans of example cards on
 * the right. OpenMe fetches the pages from RuleBook, and ShowPage rebuilds the whole body for one
 * of them. The page button hangs on the panel, outside the body, so it outlives each rebuild.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client;

/// <summary>The rules of the current card game, on one page or two.</summary>
public sealed class PanelLuatChoiController : Dialog
{
    const float PageHeight = 660, TextWidth = 560, HandsWidth = 780;

    const string XUONG = "Icon/Down", LEN = "Icon/Up";

    // How much of each covered card shows: enough for its rank and suit.
    const float Overlap = 0.42f;

    readonly Button Btn;
    IReadOnlyList<RulePage> pages = [];
    int shownPage;

    public PanelLuatChoiController()
    {
        CloseButton.Clicked = OutsideClicked = CloseMe;
        // 1 - shownPage swaps 0 and 1, so a third page could not be reached.
        Btn = Panel.Add(Theme.RoundButton(XUONG, () => ShowPage(1 - shownPage)).Anchored(Anchor.Bottom, 0, -34).Named("Page"));
    }

    public void OpenMe()
    {
        // Looked up on each opening, because the owner keeps one panel and reuses it.
        pages = RuleBook.For((GAMEID)GameHelper.currentGid);
        Btn.Shown = pages.Count > 1;
        if (pages.Count > 0) ShowPage(0);
        Show();
    }

    public void CloseMe() => Hide();

    static Node Point(string text) => new Row(14,
        new Node().Sized(12, 36).Holding(new Node { Background = new BoxStyle(Palette.Gold, 2) }.Sized(11).Rotated(45)),
        Theme.Paragraph(text, TextWidth - 26, 26, Align.Start))
    { Align = Align.Start };

    static Node Hand(string caption, int[] cards, float cardWidth, float room)
    {
        var fan = cards.Select((id, i) => CardFace.OfWidth(id, cardWidth).At((i - (cards.Length - 1) / 2f) * cardWidth * Overlap, 0));
        return new Column(4, new Node().Sized(room, cardWidth * 1.4f).Holding(fan), Theme.Money(caption, 22));
    }

    // Long hands get two columns, and the cards are as large as their cells allow.
    static Node Hands(RulePage page)
    {
        var hands = page.Hands.Select(hand => (hand.Caption, Cards: CardNumber.Named(hand.Cards).ToArray())).ToList();
        // Max throws on an empty list, so a page needs at least one hand.
        var longest = hands.Max(hand => hand.Cards.Length);
        var columns = longest > 5 ? 2 : 3;
        var rows = hands.Chunk(columns).ToList();
        var room = (HandsWidth - 24) / columns;
        // The tighter of width and height wins. Eight cards in four rows: 354 / 3.94 gives 89 by
        // width, (147.5 - 44) / 1.4 gives 73 by height, so 73.
        var cardWidth = MathF.Floor(Math.Min((room - 24) / (1 + Overlap * (longest - 1)), ((PageHeight - 70) / rows.Count - 44) / 1.4f));
        var lines = rows.Select(row => new Row(0, row.Select(hand => Hand(hand.Caption, hand.Cards, cardWidth, room))));
        return new Column(rows.Count > 3 ? 10 : 32, lines.Prepend<Node>(Theme.Title(page.HandsHeading, 28)))
        {
            Background = Looks.Well,
            Size = new(HandsWidth, PageHeight),
        };
    }

    void ShowPage(int index)
    {
        var page = pages[shownPage = index];
        Title = "LUẬT " + page.Title;
        // ShowPage also runs for a one-page game, whose button is hidden; hence includeHidden.
        Btn.Find<Picture>(includeHidden: true)!.Sprite = index == 0 ? XUONG : LEN;
        Body = new Row(32, new Column(22, page.Points.Select(Point)).Sized(TextWidth, PageHeight), Hands(page));
    }
}
