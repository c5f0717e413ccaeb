using Tavrell.Domain.Estates;

namespace Tavrell.Client.Estates;

/// <summary>How the estate answers fill the run's estate caches. Every estate screen shares these caches.</summary>
public static class EstateBook
{
    public static EstateMap Valuer => new(DataHelper.GoodsOf);

    extension(DataCaches data)
    {
        /// <summary>Loads the catalogue once a run. An answer without a list loads nothing, so a later one may.</summary>
        public void RspLayDuLieuVatPham(string answer)
        {
            if (data.IsInitItemShop || EstateCatalogue.Read(answer) is not { } goods) return;
            foreach (var table in (IDictionary<string, My_Item>[])[data.DuLieuSanPham, data.DuLieuNha, data.DuLieuShop, data.DuLieuXe])
                table.Clear();
            data.DuLieuTenImgTheoID.Clear();
            data.DuLieuDiemTaiSan.Clear();
            foreach (var item in goods)
            {
                data.DuLieuTenImgTheoID[item.id] = item.img;
                data.DuLieuDiemTaiSan[item.id] = item.diemtaisan;
                data.DuLieuSanPham[item.id] = item;
                if (item.type is EstateMap.House or EstateMap.Shop or EstateMap.Car) data.GoodsOf(item.type)[item.id] = item;
            }
            (data.IsInitItemShop, data.HasCatalogue) = (true, true);
        }

        /// <summary>
        /// Rebuilds the player's own assets and map from an estate. Gives the places that name a copy no longer owned: they are
        /// shown empty and must be cleared on the service.
        /// </summary>
        public IReadOnlyList<MapPosition> ReadOwnEstate(UserEstate estate)
        {
            data.DuLieuSoHuu_V2.Clear();
            data.Array_DuLieuSoHuu.Clear();
            (data.MY_DiemTaiSan, MyInfo.DOANHTHU) = (0, 0);
            if (!estate.HasEstate) return data.ResetOwnMap();
            if (estate.Shield is { } shield) MyInfo.KHIEN_PIRATE = shield;
            if (estate.Assets.Count == 0) return data.ResetOwnMap();
            foreach (var asset in estate.Assets)
                data.ThemDuLieuSoHuu(asset.Id, asset.IdTong, asset.Level, asset.Health, asset.MaxHealth);
            if (estate.Placed is null) return data.ResetOwnMap();

            data.DuLieuMap.Clear();
            var stale = new List<MapPosition>();
            foreach (var placed in estate.Placed)
            {
                if (data.DuLieuSoHuu_V2.GetValueOrDefault(placed.Id) is not { } owned)
                {
                    data.DuLieuMap[placed.Pos] = Item_InMad.Empty;
                    stale.Add(new MapPosition(placed.Pos));
                    continue;
                }
                owned.InMad = true;
                var slot = Valuer.Slot(placed, owned.type);
                MyInfo.DOANHTHU = Saturating.Add(MyInfo.DOANHTHU, slot.DoanhThu);
                data.DuLieuMap[placed.Pos] = slot;
            }
            foreach (var position in MapPosition.All)
                data.DuLieuMap.TryAdd(position.Value, Item_InMad.Empty);
            return stale;
        }

        /// <summary>Adds or replaces one owned copy, keeps the list in order of price and counts its points.</summary>
        public My_Item_SoHuu ThemDuLieuSoHuu(string id, string idTong, long level, long mauhientai, long mautong)
        {
            var type = data.CheckType(idTong);
            var owned = new My_Item_SoHuu(id, idTong, type, data.GetGemByIDTong(idTong, type))
            {
                Level = level,
                MauHienTai = mauhientai,
                MauTong = mautong,
            };
            var known = data.DuLieuSoHuu_V2.ContainsKey(id);
            data.DuLieuSoHuu_V2[id] = owned;
            if (known)
                data.Array_DuLieuSoHuu[data.Array_DuLieuSoHuu.FindIndex(copy => copy.idRieng == id)] = owned;
            else
                data.Array_DuLieuSoHuu.Add(owned);
            data.SortDuLieuSoHuu();
            data.MY_DiemTaiSan = Saturating.Add(data.MY_DiemTaiSan, data.DuLieuDiemTaiSan.GetValueOrDefault(idTong));
            return owned;
        }

        /// <summary>Dearest first. Copies of one price come in no particular order.</summary>
        public void SortDuLieuSoHuu() => data.Array_DuLieuSoHuu.Sort((x, y) => y.gem.CompareTo(x.gem));

        /// <summary>Writes the places of a placement answer on the own map and totals the revenue again.</summary>
        public void ApplyPlacement(IEnumerable<PlacedAsset> placed)
        {
            Valuer.Place(placed, data.DuLieuMap);
            data.TotalRevenue();
        }

        /// <summary>The revenue of every place on the own map.</summary>
        public void TotalRevenue() => MyInfo.DOANHTHU = data.DuLieuMap.Values.SaturatingSum(slot => slot.DoanhThu);

        /// <summary>"house", "shop" or "car", or empty for goods that the catalogue lacks.</summary>
        public string CheckType(string idTong) =>
            data.DuLieuNha.ContainsKey(idTong) ? EstateMap.House
            : data.DuLieuShop.ContainsKey(idTong) ? EstateMap.Shop
            : data.DuLieuXe.ContainsKey(idTong) ? EstateMap.Car
            : "";

        /// <summary>The place of the own map that holds a copy.</summary>
        public MapPosition? PlaceOf(string idRieng) =>
            data.DuLieuMap.Where(entry => entry.Value.id == idRieng).Select(entry => (MapPosition?)new MapPosition(entry.Key)).FirstOrDefault();

        List<MapPosition> ResetOwnMap()
        {
            EstateMap.HienThiMadMacDinh(data.DuLieuMap);
            return [];
        }
    }
}
