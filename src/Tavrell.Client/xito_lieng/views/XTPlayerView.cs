using Tavrell.Client.Cards;
using Tavrell.Domain.XiToLieng;

namespace Tavrell.Client.XiToLieng;

/// <summary>A seat at either betting table, with its cards and the tag on them that tells the last action or the hand's class.</summary>
public sealed class XTPlayerView : BasePlayerView
{
    const int Ticks = 5;
    const float TopRow = 300;
    static readonly SKColor Cyan = Palette.Gems, Green = Palette.Success, Red = Palette.Error, Yellow = Palette.Money;

    readonly BettingGame game;
    readonly Badge txtAction = Tag(), txtResultPoint = Tag();
    readonly RisingResult chipResult = new();
    Routine? ticking;

    public XTPlayerView(int clientPos, BettingGame game) : base(clientPos, ringOnLeft: clientPos is 1 or 2)
    {
        this.game = game;
        Hand = Insert(0, new XTCardView(game.HandSize, IsOwn));
        var tags = new Node { PointerThrough = true, Y = IsOwn ? Hand.Height / 2 + 32 : -Hand.Height / 2 };
        Hand.Add(tags).AddRange(txtAction, txtResultPoint, imgValueHandCards);
        Add(chipResult);
    }

    public XTCardView Hand { get; }

    public Picture imgValueHandCards { get; } = new();

    public void PutAt(SeatPlace place)
    {
        (Position, Hand.Position) = (place.Avatar, place.Cards - place.Avatar);

        // At the top edge there is no room above the avatar for the result to rise into: it goes beside the name. Elsewhere it
        // rises over the face and stops under the level and VIP badges.
        chipResult.Position = Y > TopRow ? new Vector2(204, -166) : new Vector2(0, -86);
    }

    public void ShowAction(XTAction action) => ShowTag(txtAction, game.GetTextAction(action), action switch
    {
        XTAction.Call or XTAction.Check => Cyan,
        XTAction.RaiseAll or XTAction.Fold => Red,
        _ => Green,
    });

    public void HideAction() => txtAction.Text = "";

    public void ShowFolded()
    {
        OnCompleteCountDown();
        ShowAction(XTAction.Fold);
        Hand.Fold();
    }

    public void ShowValueHandCards(XTType type)
    {
        imgValueHandCards.Sprite = HandClassArt.Of((int)type);
        imgValueHandCards.Pop();
    }

    public void ShowResultPointLieng(string word)
    {
        var (text, colour) = word.ToLowerInvariant() switch
        {
            LiengConst.Sap => ("SÁP", Cyan),
            LiengConst.Lieng => ("LIÊNG", Green),
            LiengConst.Anh => ("ẢNH", Red),
            _ => (word, Yellow),
        };
        ShowTag(txtResultPoint, text, colour);
    }

    public void ShowChipResult(long amount) => chipResult.Show(amount);

    /// <summary>The ring runs a second longer than it is told, and ticks through its last seconds.</summary>
    public void ShowCountDown(int seconds)
    {
        OnCompleteCountDown();
        Ring.Start(seconds + 1);
        ticking = this.Run(Tick(seconds + 1));
    }

    public void OnCompleteCountDown()
    {
        ticking?.Stop();
        Ring.Stop();
    }

    public void ClearHand()
    {
        Hand.Clear();
        (txtAction.Text, txtResultPoint.Text, imgValueHandCards.Sprite) = ("", "", null);
    }

    public override void HidePlayer()
    {
        base.HidePlayer();
        OnCompleteCountDown();
    }

    static Badge Tag() => new("", Palette.Night, Palette.Text, fontSize: 25, sidePadding: 20);

    static void ShowTag(Badge tag, string text, SKColor colour)
    {
        (tag.Text, tag.Label.Color) = (text, colour);
        tag.Background = Looks.Capsule(Palette.Night).Edged(colour, 2) with { Shadow = 2 };
        tag.Pop();
    }

    static IEnumerable<Wait> Tick(int seconds)
    {
        yield return Wait.Seconds(seconds - Ticks);
        for (var tick = 0; tick < Ticks; tick++)
        {
            yield return Wait.Seconds(1);
            SoundManager.PlaySound(SoundManager.COUNT_DOWN);
        }
    }
}
