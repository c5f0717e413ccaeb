using Tavrell.Client.MauBinh;
using Tavrell.Domain.Cards;
using Tavrell.Domain.MauBinh;

namespace Tavrell.Client.Tests.MauBinh;

/// <summary>What the tests of the Mau Binh table do and look at.</summary>
public abstract class AtMauBinhTable : IDisposable
{
    protected const long Chips = 10_000_000;

    // Each as the server would deal it: a full house, two pairs and a high card, and so on.
    protected const string Mine = "Ks Kc Kd 9s 9c 7s 7c 4s 4c As Qh 6d 2h";
    protected const string Second = "Js Jc Jd 5s 5h 3s 3c Ac Qs 10s 8s 6s 2s";
    protected const string Third = "10c 10d 10h 8d 8h 6c 6h Ad Kh Qc 7d 4d 2c";

    protected Journey Game { get; } = new Journey().AtHome(chips: Chips, vipLevel: 3);

    protected MBInGameController Room => Game.One<MBInGameController>();

    protected MBCardView BigCards => Room.Arranging.CardView;

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Game.Dispose();
    }

    protected static Sprite[] Plaques(params MBType[] types) => [.. types.Select(MBDataHelper.GetSprRow)];

    protected static Sprite[] Shown(MBLabels labels) =>
        [.. labels.FindAll<Picture>().Where(picture => picture.Name != "").Select(picture => picture.Sprite!)];

    /// <summary>Slot by slot; "?" for a card that is face down.</summary>
    protected static string Names(IEnumerable<Tavrell.Client.Cards.BaseCardItem> cards) =>
        string.Join(' ', cards.OrderBy(card => card.indexCard).Select(card => card.Id < 0 ? "?" : CardNumber.Name(card.Id)));

    protected string BigHand() => Names(Game.All<MBBigCardItem>());

    protected MBSeatHand Place(int clientPos) => Room.Seats[clientPos].Place;

    protected MBBigCardItem Slot(int index) => Game.All<MBBigCardItem>().Single(card => card.indexCard == index);

    protected void UntilDealt() => Game.Until(() => BigCards.Shown, seconds: 60);

    protected void Swap(int from, int to)
    {
        Game.Drag(Slot(from).Home, Slot(to).Home);
        Game.Step(0.4);
    }
}
