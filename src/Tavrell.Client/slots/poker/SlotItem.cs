using Tavrell.Client.Cards;

namespace Tavrell.Client.Slots;

/// <summary>One reel: its face card in a window, and the strip of cards that scrolls down past it while it spins.</summary>
public sealed class SlotItem : Node
{
    public const int StripCards = 12;
    public static readonly Vector2 CardSize = CardArt.Size * 1.3f;
    const float Pitch = 190, SpinSeconds = 2.5f, DelayPerReel = 0.1f;

    readonly Node cardAnimation = new() { Shown = false };

    public SlotItem()
    {
        Size = new Vector2(CardSize.X + 16, Pitch + 14);
        (Clips, Background) = (true, new BoxStyle(Palette.Paper, 14) { Shadow = 3 });
        card = Add(new BaseCardItem { Size = CardSize });
        lstCardAnimation = [.. Enumerable.Range(0, StripCards).Select(i => cardAnimation.Add(new BaseCardItem { Size = CardSize, Y = Pitch * i }))];
        Add(cardAnimation);
        Add(new Node { Background = DrumShade, Size = Size });
    }

    /// <summary>The face card.</summary>
    public BaseCardItem card { get; }

    /// <summary>The strip, first card at the window; its last card is where the spin ends.</summary>
    public IReadOnlyList<BaseCardItem> lstCardAnimation { get; }

    // Top and bottom fade into the reel's housing, as a drum would.
    static readonly Sprite DrumShade = Sprite.Painted("Reel shade", new Vector2(CardArt.Size.X * 1.3f + 16, 204), canvas =>
    {
        using var paint = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(new SKPoint(0, -102), new SKPoint(0, 102),
                [SKColors.Black.WithAlpha(150), SKColors.Transparent, SKColors.Transparent, SKColors.Black.WithAlpha(150)],
                [0, 0.2f, 0.8f, 1], SKShaderTileMode.Clamp),
        };
        canvas.DrawRect(Sprite.BoxOf(new Vector2(CardArt.Size.X * 1.3f + 16, 204)), paint);
    });

    /// <summary>The strip starts from the face card and shows random cards on its way.</summary>
    public void Dress(int face)
    {
        card.ShowCard(face);
        lstCardAnimation[0].ShowCard(face);
        foreach (var strip in lstCardAnimation.Skip(1)) strip.ShowCard(Stage.Random.Next(0, 52));
    }

    /// <summary>Spins down onto the strip's last card after a delay of its index.</summary>
    public IEnumerable<Wait> Spin(int index)
    {
        yield return Wait.Seconds(DelayPerReel * index);
        cardAnimation.Shown = true;
        cardAnimation.MoveTo(new Vector2(0, -Pitch * (StripCards - 1)), SpinSeconds, Ease.InOutExpo);
        yield return Wait.Seconds(SpinSeconds);
        cardAnimation.Shown = false;
        cardAnimation.Position = Vector2.Zero;
    }
}
