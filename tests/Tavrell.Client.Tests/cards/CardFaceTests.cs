/*
 * Checks that drawn cards can be told apart by their corners and that a deck sorts by the rules of
 * its game. The first test renders the deck face up and then face down, and DistinctCorners counts
 * the different corner patterns in each picture.
 */
using Tavrell.Client.Cards;
using Tavrell.Domain.Cards;

namespace Tavrell.Client.Tests.Cards;

public sealed class CardFaceTests : IDisposable
{
    readonly StageDriver driver = new(AssetLibrary.Of(typeof(Theme).Assembly));

    public void Dispose() => driver.Dispose();

    [Fact]
    public void EveryCardCanBeToldFromItsCornerAndBacksGiveNothingAway()
    {
        var items = Enumerable.Range(0, CardNumber.Count).Select(id =>
            new BaseCardItem().At(id % 13 * 110 - 660, 240 - id / 13 * 160).With(item => item.ShowCard(id))).ToList();
        driver.Show(new Node().Holding(new Backdrop(Palette.Felt)).Holding(items));
        driver.SavePicture("cards/deck");
        Assert.Equal(CardNumber.Count, DistinctCorners(items));

        items.ForEach(item => item.FaceUp = false);
        Assert.Equal(1, DistinctCorners(items));
    }

    /// <summary>
    /// Tien len puts 3 lowest and 2 highest, and Phom puts the ace lowest. Ba Cay sorts by suit
    /// first, in the order spades, clubs, diamonds, hearts, and by rank within a suit.
    /// </summary>
    [Theory]
    [InlineData(GameScene.TLMNScene, "3h Ks Kd Ac 2s")]
    [InlineData(GameScene.PhomScene, "Ac 2s 3h Ks Kd")]
    [InlineData(GameScene.BaiCaoScence, "2s Ks Ac Kd 3h")]
    public void ADeckOrdersByTheValuesOfItsGame(GameScene scene, string expected) =>
        Assert.Equal(CardNumber.Named(expected), new Deck(scene).InOrder(CardNumber.Named("Kd 2s 3h Ac Ks")).Select(card => card.Id));

    int DistinctCorners(List<BaseCardItem> items)
    {
        using var screen = driver.Render();
        // Red and black ink are both dark in green, so corners have to differ in shape and not
        // just in colour.
        return items.Select(item => driver.Stage.Viewport.ToPixel(item.ToWorld(new Vector2(-42, 60))))
            .Select(corner => string.Concat(Enumerable.Range(0, 34 * 60).Select(i =>
                screen.GetPixel((int)corner.X + i % 34, (int)corner.Y + i / 34).Green < 128 ? '#' : ' ')))
            .Distinct().Count();
    }
}
