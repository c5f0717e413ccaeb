using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client;

/// <summary>The rules of the current card game, on one page or two.</summary>
public sealed class PanelLuatChoiController : Dialog
{
    const float PageHeight = 660, TextWidth = 560, HandsWidth = 780, CardWidth = 78, CardStep = 40;

    readonly Button pageButton;
    IReadOnlyList<RulePage> pages = [];
    int shownPage;

    public PanelLuatChoiController()
    {
        CloseButton.Clicked = OutsideClicked = CloseMe;
        pageButton = Panel.Add(Theme.RoundButton("Icon/Down", () => ShowPage(1 - shownPage)).Anchored(Anchor.Bottom, 0, -34).Named("Page"));
    }

    public void OpenMe()
    {
        pages = RuleBook.For((GAMEID)GameHelper.currentGid);
        pageButton.Shown = pages.Count > 1;
        if (pages.Count > 0) ShowPage(0);
        Show();
    }

    public void CloseMe() => Hide();

    static Node Point(string text) => new Row(14,
        new Node().Sized(12, 32).Holding(new Node { Background = new BoxStyle(Palette.Gold, 2) }.Sized(11).Rotated(45)),
        Theme.Paragraph(text, TextWidth - 26, 23, Align.Start))
    { Align = Align.Start };

    // A hand is fanned as widely as its cell allows.
    static Node Hand(RuleHand hand, float room)
    {
        var cards = CardNumber.Named(hand.Cards).Select(id => CardFace.OfWidth(id, CardWidth)).ToList();
        var step = Math.Min(CardStep, (room - CardWidth) / Math.Max(1, cards.Count - 1));
        var fan = new Node().Sized(room, CardWidth * 1.4f).Holding(cards.Select((card, i) => card.At((i - (cards.Count - 1) / 2f) * step, 0)));
        return new Column(3, fan, Theme.Money(hand.Caption, 21));
    }

    void ShowPage(int index)
    {
        var page = pages[shownPage = index];
        var columns = page.Hands.Any(hand => hand.Cards.Count(c => c == ' ') > 4) ? 2 : 3;
        var hands = page.Hands.Chunk(columns).Select(row => new Row(16, row.Select(hand => Hand(hand, (HandsWidth - 16) / columns - 16))));
        Title = "LUẬT " + page.Title;
        pageButton.Find<Picture>(includeHidden: true)!.Sprite = index == 0 ? "Icon/Down" : "Icon/Up";
        Body = new Row(32,
            new Column(22, page.Points.Select(Point)).Sized(TextWidth, PageHeight),
            new Column(page.Hands.Length > columns * 3 ? 8 : 36, hands.Prepend<Node>(Theme.Title(page.HandsHeading, 28)))
            {
                Background = Looks.Well,
                Size = new(HandsWidth, PageHeight),
            });
    }
}
