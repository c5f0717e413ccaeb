using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>A fixed place in a row that shows one card after another.</summary>
public class BaseCardItem(int index = 0) : CardFace
{
    public int indexCard { get; protected set; } = index;

    public BaseCardInfo? card => CardNumber.IsValid(Id) ? BaseCardInfo.Get(Id) : null;

    protected override bool RobedBySuit => true;

    /// <summary>Shows the item as card <paramref name="id"/>, leaving <see cref="CardFace.FaceUp"/> as it is.</summary>
    public void ShowCard(int id) => (Id, Shown) = (id, true);
}
