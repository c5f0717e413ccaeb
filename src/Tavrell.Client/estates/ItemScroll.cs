using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>The assets of the kind of the place tapped: the player's own copies first, then the catalogue's goods, locked.</summary>
sealed class ItemScroll : InnerPanel
{
    readonly EstateControll estate;
    readonly Grid Content = new(4, 8);
    readonly Label title = Theme.Title("", 36), empty = Theme.Muted("Chưa có vật phẩm nào.", 26);
    readonly Dictionary<string, EstateRow> DicHomeItem = [], DicShopItem = [], DicCarItem = [];

    public ItemScroll(EstateControll estate) : base(new(1120, 660), new(177, -12))
    {
        (this.estate, Name) = (estate, "PanelScroll");
        var list = new ScrollView(Content).Sized(1090, 480);
        Panel.Add(new Column(16, title, new Node { Background = Looks.Well, Size = list.Size + new Vector2(12) }.Holding(list, empty),
            Theme.QuietButton("Để nguyên", () => estate.Mad.DontChange(), 240)).Anchored(Anchor.Top, 0, 24));
        Panel.Add(Theme.RoundButton("Icon/Close", () => estate.Mad.DontChange(), 60).Anchored(Anchor.TopRight, -16, -16));
    }

    public IEnumerable<EstateRow> Rows => DicHomeItem.Values.Concat(DicShopItem.Values).Concat(DicCarItem.Values);

    public void InitItemHomeCroll() => Rebuild(EstateMap.House, "NHÀ", DicHomeItem);

    public void InitItemShopInScoll() => Rebuild(EstateMap.Shop, "CỬA HÀNG", DicShopItem);

    public void InitItemCarInScoll() => Rebuild(EstateMap.Car, "XE", DicCarItem);

    /// <summary>Shows the list of a kind again, after a purchase, upgrade or repair.</summary>
    public void Refill(string type)
    {
        Action? rebuild = type switch
        {
            EstateMap.House => InitItemHomeCroll,
            EstateMap.Shop => InitItemShopInScoll,
            EstateMap.Car => InitItemCarInScoll,
            _ => null,
        };
        if (rebuild is null) return;
        Shown = true;
        estate.CloseBtnController();
        rebuild();
    }

    // Every row goes, of all three kinds, so that the list shows only the kind being built.
    void Rebuild(string type, string heading, Dictionary<string, EstateRow> rows)
    {
        foreach (var row in Rows.ToList())
            row.Destroy();
        DicHomeItem.Clear();
        DicShopItem.Clear();
        DicCarItem.Clear();
        title.Text = heading;
        foreach (var owned in DataHelper.Array_DuLieuSoHuu.Where(owned => owned.type == type))
            Add(rows, type, owned.idTong, Packed.Write(owned.Level), owned.idRieng, locked: false);
        foreach (var idTong in DataHelper.GoodsOf(type).Keys.Where(id => id != EstateMap.DefaultHouse))
            Add(rows, type, idTong, "0", "", locked: true);
        // A catalogue that has not been read yet says nothing: the list is not known to be empty.
        empty.Shown = rows.Count == 0 && DataHelper.HasCatalogue;
    }

    void Add(Dictionary<string, EstateRow> rows, string type, string idTong, string level, string idRieng, bool locked)
    {
        if (DataHelper.GoodsOf(type).GetValueOrDefault(idTong) is not { } goods) return;
        var row = Content.Add(new EstateRow(estate, type));
        row.Init(goods, locked, level, idRieng);
        rows[idRieng != "" ? idRieng : idTong] = row;
    }
}
