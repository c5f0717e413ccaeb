using Tavrell.Client.Cards;

namespace Tavrell.Client.BaCay;

/// <summary>A covered card that a click turns up.</summary>
public sealed class BaiCaoPickCardItem : BaseCardItem
{
    public BaiCaoPickCardItem() => Add(new Button(PickCardOnClick) { Stretch = Stretch.Parent });

    public void Init(int index) => (indexCard, FaceUp) = (index, false);

    void PickCardOnClick() => FaceUp = true;
}
