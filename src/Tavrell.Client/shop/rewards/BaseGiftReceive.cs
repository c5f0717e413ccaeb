using Tavrell.Client.Home;

namespace Tavrell.Client.Shop;

/// <summary>The chips and special-wheel turns of a reward, which fly from where they were won to the home chip counter.</summary>
public sealed class BaseGiftReceive : Row
{
    const float FlightSeconds = 0.6f;

    readonly Label txtGold = Theme.Money("", 30), txtCircle = Theme.Strong("", 30);

    public BaseGiftReceive() : base(12)
    {
        (Background, Padding) = (Looks.Plate, new(20, 10));
        AddRange(new Picture(Theme.ChipPicture).Sized(44), txtGold, new Picture("Shop/WheelTurn").Sized(44), txtCircle);
        Shown = false;
    }

    public void Init(long gold, int circle, Node parent, bool isAnimate)
    {
        (txtGold.Text, txtCircle.Text) = (Packed.Write(gold), Packed.Write(circle));
        if (!isAnimate) return;
        this.StopTweens();
        (Shown, WorldPosition) = (true, parent.WorldPosition);
        var target = HomeViewV2.api?.getGoldTranform() ?? parent;
        this.MoveToWorld(target.WorldPosition, FlightSeconds).Then(() => this.After(FlightSeconds, () => Shown = false));
    }
}
