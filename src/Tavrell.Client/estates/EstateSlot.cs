using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>One place of the estate map: its lot, what stands on it, and a plaque of level, revenue and health.</summary>
public sealed class EstateSlot : Button
{
    static readonly Fill Healthy = new(Colours.Rgb(0x5FF0A8), Colours.Rgb(0x1E9A6C));

    readonly Sprite stock;
    readonly Picture lot, plus;
    readonly Node plaque;
    // Two shops stand 198 apart: their plaques, of the longest level and revenue, must not run into each other.
    readonly Label level = new("", 20, Palette.Text, Weight.Heavy) { MaxWidth = 76 }, revenue = new("", 20, Palette.Money, Weight.Bold) { MaxWidth = 84 };
    readonly ProgressBar health;

    public EstateSlot(MapPosition position, Vector2 size)
    {
        (Place, Name, Size) = (position, $"Slot {position.Value}", size);
        stock = Sprite.Load(position.Kind switch { EstateMap.House => "Estate/House", EstateMap.Shop => "Estate/Shop", _ => "Estate/Car" });
        lot = Add(new Picture("Estate/Plot") { Size = size * new Vector2(0.92f, 0.7f) }.Anchored(Anchor.Bottom));
        Picture = Add(new Picture(stock) { Size = size });
        plus = Add(new Picture("Estate/Plus").Sized(64).Hidden());
        health = new ProgressBar(Math.Min(size.X * 0.7f, 150), 12, Healthy);
        var coin = new Picture(Theme.ChipPicture).Sized(22);
        plaque = Add(new Column(2, new Row(4, level, coin, revenue), health)
        {
            Background = Looks.Plate,
            Padding = new(10, 4),
        }.Anchored(Anchor.Bottom, 0, -34).Hidden());
    }

    public MapPosition Place { get; }

    /// <summary>The picture of what stands here; replaced on each drawing, so that a late download lands nowhere.</summary>
    public Picture Picture { get; private set; }

    public bool InfoShown => plaque.Shown;

    public float HealthShown => health.FillAmount;

    /// <summary>An empty lot, or the goods' picture as it downloads (the stock picture until it arrives).</summary>
    public void ShowGoods(string idTong)
    {
        Picture.Destroy();
        var empty = idTong == "";
        Picture = Insert(1, new Picture(empty ? null : stock) { Size = Size });
        lot.Shown = empty;
        if (!empty && DataHelper.DuLieuTenImgTheoID.TryGetValue(idTong, out var file) && file != "")
            API.Instance.Load_SprItem(file, Picture);
    }

    /// <summary>The empty lot, as after a collapse.</summary>
    public void ShowFrame()
    {
        Picture.Sprite = null;
        lot.Shown = true;
    }

    public void EditInfo(long levelValue, long doanhthu, long mauhientai, long mautong, bool shown)
    {
        level.Text = $"Level {Packed.Write(levelValue)}";
        revenue.Text = Utilities.GetStringMoneyByLong(doanhthu);
        plaque.Shown = shown;
        health.FillAmount = ChangeSlider_Mau(mautong, 0, mauhientai);
        health.Sprite = Looks.Capsule(health.FillAmount switch { > 0.5f => Healthy, > 0.25f => Palette.Gold, _ => Palette.Red });
    }

    public void HideInfo() => plaque.Shown = false;

    public bool PlusShown { get => plus.Shown; set => plus.Shown = value; }

    /// <summary>The share of health left; none when there is no maximum to measure against.</summary>
    public static float ChangeSlider_Mau(long max, long min, long value)
    {
        var span = (float)max - min;
        return span <= 0 ? 0 : Math.Clamp(((float)value - min) / span, 0, 1);
    }
}
