using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>An estate at a glance: the house, five shops and two cars.</summary>
public sealed class MadControll : Picture
{
    static readonly Vector2[] Places =
        [new(-235, 62), new(-30, 102), new(115, 102), new(260, 102), new(42, -10), new(188, -10), new(-110, -122), new(130, -122)];

    readonly EstateSlot[] slots;

    public MadControll() : base("Estate/Grounds") =>
        slots = [.. Places.Select((place, slot) => Add(new EstateSlot(EstateMap.TypeAt(slot)).At(place)))];

    /// <summary>Draws the estate of the player being visited.</summary>
    public void XemNha()
    {
        foreach (var (position, slot) in slots.Index())
            slot.Show(DataHelper.DuLieuMap_Enemy[position]);
    }
}

/// <summary>One place on the estate map, with the level and revenue of what stands there.</summary>
public sealed class EstateSlot : Node
{
    readonly Sprite stock;
    readonly Badge level = new("", Palette.Night.Faded(0.85f), Palette.Text), revenue = new("", Palette.Gold, Palette.Ink);
    Picture? picture;

    public EstateSlot(string type)
    {
        (stock, Size) = type switch
        {
            EstateMap.House => (Sprite.Load("Estate/House"), new Vector2(216, 162)),
            EstateMap.Shop => (Sprite.Load("Estate/Shop"), new Vector2(110, 88)),
            _ => (Sprite.Load("Estate/Car"), new Vector2(144, 72)),
        };
        AddRange(level.Anchored(Anchor.Bottom, 0, -22), revenue.Anchored(Anchor.Top, 0, -14));
    }

    /// <summary>Goods that the catalogue lacks show as the plain house, shop or car, without a revenue.</summary>
    public void Show(Item_InMad asset)
    {
        // A new picture each time, so that a late download cannot land on the next player's estate.
        picture?.Destroy();
        picture = Insert(0, new Picture(asset.id == "" ? Sprite.Load("Estate/Plot") : stock) { Size = Size });
        if (DataHelper.DuLieuTenImgTheoID.TryGetValue(asset.idTong, out var file))
            API.Instance.Load_SprItem(file, picture);
        level.Text = asset.id is "" or EstateMap.DefaultHouse ? "" : $"Level {Packed.Write(asset.Level)}";
        revenue.Text = asset.DoanhThu > 0 ? Utilities.GetStringMoneyByLong(asset.DoanhThu) : "";
    }
}
