/*
 * Keeps estates in four SQLite tables and answers the web requests that show and change them;
 * nothing about an estate is cached in memory. The constructor creates the tables, adds the routes
 * and then furnishes the computer players. Requests that change a copy look it up with Find and
 * compare its owner with the caller, then hand the ledger a price and a callback that writes the
 * change. Read joins each row with its catalogue entry. EstateAttacks works on the same rows
 * through Placed, TryUseShield and Wound.
 */
using Tavrell.Domain.Estates;
using static Tavrell.DevServer.Estates.EstateCatalogueData;

namespace Tavrell.DevServer.Estates;

/// <summary>
/// Every player's houses, shops and cars, where they stand, and what they earn. Purchases, upgrades and repairs each take their
/// price and change the asset in one transaction.
/// </summary>
public sealed class EstateRegistry
{
    readonly GameServer server;

    public EstateRegistry(GameServer server)
    {
        this.server = server;
        // The key of estate_places allows one copy on a place, but nothing in the table stops one
        // copy from standing on two; Place sees to that. Shields and payouts have one row per
        // account, which the upserts below rely on.
        server.Db.Define("""
            create table if not exists estate_assets (
                id integer primary key autoincrement, account integer references accounts, goods text, level integer,
                health integer, max_health integer);
            create table if not exists estate_places (account integer references accounts, pos integer, asset integer,
                primary key (account, pos));
            create table if not exists estate_shields (account integer primary key references accounts, count integer);
            create table if not exists estate_payouts (account integer primary key references accounts, day integer)
            """);
        server.Web.Post("/userassetsv2/getasset", _ => new { data = All.Select(Describe) });
        server.Web.Post("/userassetsv2/getUserAsset", Look);
        server.Web.Post("/userassetsv2/buyAsset", Buy);
        server.Web.Post("/userassetsv2/placeAsset", Place);
        server.Web.Post("/userassetsv2/upgrade", Upgrade);
        server.Web.Post("/userassetsv2/fix", Fix);
        // Comes after Define, because furnishing reads and fills the tables.
        Furnish(server.Roster.All);
    }

    /// <summary>One copy that a player owns.</summary>
    public sealed record Asset(long Id, string Account, EstateGoods Goods, long Level, long Health, long MaxHealth);

    /// <summary>
    /// Null when the text is not a number, no row has the id, or the row's goods are not in the
    /// catalogue. The owner is not checked here: callers that act for a player must compare Account
    /// themselves.
    /// </summary>
    public Asset? Find(string userAssetId) => Packed.ToLong(userAssetId) is { } id
        ? server.Db.Query($"select id, account, goods, level, health, max_health from estate_assets where id = {id}", Read)
            .FirstOrDefault(asset => asset is not null)
        : null;

    /// <summary>
    /// The place takes column 0, so the asset's columns are read from 1 on. Copies whose goods the
    /// catalogue lacks are left out.
    /// </summary>
    public IEnumerable<(int Pos, Asset Asset)> Placed(string accountId) => server.Db.Query(
            $"""
            select p.pos, a.id, a.account, a.goods, a.level, a.health, a.max_health
            from estate_places p join estate_assets a on a.id = p.asset where p.account = {accountId} order by p.pos
            """,
            row => (row.GetInt32(0), Read(row, 1)))
        .Where(entry => entry.Item2 is not null)
        .Select(entry => (entry.Item1, entry.Item2!));

    /// <summary>The asset points of everything that the player owns, as the estate screen adds them up.</summary>
    public long Points(string accountId) => Owned(accountId).Sum(asset => (long)asset.Goods.Points);

    public int Shields(string accountId) => (int)server.Db.Number($"select count from estate_shields where account = {accountId}");

    /// <summary>Uses up one shield; false when there is none.</summary>
    public bool TryUseShield(string accountId) =>
        server.Db.Execute($"update estate_shields set count = count - 1 where account = {accountId} and count > 0") > 0;

    /// <summary>Gives one more shield, up to <paramref name="most"/>; answers how many the owner has.</summary>
    public int AddShield(string accountId, int most)
    {
        // The first shield inserts a row with 1; later ones raise the stored count as far as the
        // limit. With a limit of 3 the count goes 1, 2, 3 and then stays at 3.
        server.Db.Execute($"""
            insert into estate_shields values ({accountId}, 1)
            on conflict (account) do update set count = min({most}, count + 1)
            """);
        return Shields(accountId);
    }

    /// <summary>The accounts, but one, with a placed asset that still stands: what a pirate can aim at.</summary>
    public List<string> Standing(string exceptAccountId) => server.Db.Query(
        $"""
        select distinct p.account from estate_places p join estate_assets a on a.id = p.asset
        where a.health > 0 and p.account <> {exceptAccountId} order by p.account
        """,
        row => row.GetString(0));

    /// <summary>Sets a copy's health, as a shot leaves it.</summary>
    public void Wound(long assetId, long health) =>
        server.Db.Execute($"update estate_assets set health = max(0, {health}) where id = {assetId}");

    /// <summary>
    /// Lets queries that begin with the asset's columns pass Read by name.
    /// </summary>
    static Asset? Read(Microsoft.Data.Sqlite.SqliteDataReader row) => Read(row, 0);

    /// <summary>
    /// Expects id, account, goods, level, health and max_health in this order from the given column
    /// on, so the selects that use it must keep that order. Find is written with its class because
    /// this class has a Find of its own, which would be taken instead.
    /// </summary>
    static Asset? Read(Microsoft.Data.Sqlite.SqliteDataReader row, int first) =>
        EstateCatalogueData.Find(row.GetString(first + 2)) is { } goods
            ? new(row.GetInt64(first), row.GetString(first + 1), goods, row.GetInt64(first + 3), row.GetInt64(first + 4), row.GetInt64(first + 5))
            : null;

    List<Asset> Owned(string accountId) =>
        [.. server.Db.Query($"select id, account, goods, level, health, max_health from estate_assets where account = {accountId}", Read)
            .OfType<Asset>()];

    /// <summary>
    /// Answers the text "false" both for an unknown account and for one that owns nothing. Any
    /// player's estate can be looked at, not just the caller's.
    /// </summary>
    object Look(ApiCall call)
    {
        var accountId = call.AccountId("user_id");
        if (server.Accounts.Find(accountId) is null) return "false";
        // Paid only when owners look at their own estate, so a visitor does not set off the
        // payment.
        if (accountId == call.Account.Id) PayRevenue(accountId);
        var owned = Owned(accountId);
        if (owned.Count == 0) return "false";
        return new
        {
            shield = Shields(accountId),
            assets = owned.Select(asset => new
            {
                id = Wrapped(asset.Id),
                asset_id = new Dictionary<string, string> { ["$id"] = asset.Goods.Id },
                level = Packed.Write(asset.Level),
                health = Packed.Write(asset.Health),
                max_health = Packed.Write(asset.MaxHealth),
            }),
            placed_assets = PlacedList(accountId),
        };
    }

    /// <summary>
    /// The copy's id is plain text here, while Look's assets list wraps it under "$id"; the two
    /// shapes must not be mixed up.
    /// </summary>
    IEnumerable<object> PlacedList(string accountId) => Placed(accountId).Select(entry => new
    {
        pos = Packed.Write(entry.Pos),
        id = Packed.Write(entry.Asset.Id),
        id_asset = new Dictionary<string, string> { ["$id"] = entry.Asset.Goods.Id },
        level = Packed.Write(entry.Asset.Level),
        health = Packed.Write(entry.Asset.Health),
        max_health = Packed.Write(entry.Asset.MaxHealth),
    }).ToList();

    /// <summary>
    /// A dictionary, because "$id" cannot be the name of a property in C#.
    /// </summary>
    static Dictionary<string, string> Wrapped(long id) => new() { ["$id"] = Packed.Write(id) };

    object Buy(ApiCall call)
    {
        var account = call.Account.Id;
        var byGem = call["material"] == "gem";
        // Refuses an unknown id, the default house, and a material other than "gem" or "chip".
        if (EstateCatalogueData.Find(call["asset_id"]) is not { ForSale: true } goods || (!byGem && call["material"] != "chip"))
            return Refusal("Vật phẩm không tồn tại.");
        var price = byGem ? goods.Gem : goods.Chip;
        // A price of 0 marks a currency the goods are not sold for. "Xe máy" costs 0 chips and 2
        // gems, so buying it with chips ends here instead of going through at no cost.
        if (price <= 0) return Refusal(byGem ? "Vật phẩm này không bán bằng GEM." : "Vật phẩm này không bán bằng CHIP.");

        long id = 0;
        var health = MaxHealth(goods, 1);
        var spendable = byGem ? server.Ledger.Balance(account, Currency.Gem) : server.Ledger.Balance(account);
        // The copy is inserted in the ledger's callback, so that payment and copy stand or fall
        // together. The callback also sets id, which is 0 until then and is used only after a
        // success.
        if (spendable < price
            || !server.Ledger.TryBuy("estate purchase", account, price, byGem ? Currency.Gem : Currency.Chip, () =>
                id = Insert(account, goods, 1, health)))
            return Refusal(byGem ? "Bạn không đủ GEM." : "Bạn không đủ CHIP.");
        return new
        {
            status = "1",
            chip = Packed.Write(server.Ledger.Balance(account)),
            gem = Packed.Write(server.Ledger.Balance(account, Currency.Gem)),
            asset_id = new Dictionary<string, string> { ["$id"] = goods.Id },
            user_asset_id = Wrapped(id),
            msg = "",
        };
    }

    /// <summary>
    /// Writes the given health both as the current and as the full health.
    /// </summary>
    long Insert(string account, EstateGoods goods, long level, long health)
    {
        server.Db.Execute(
            $"insert into estate_assets (account, goods, level, health, max_health) values ({account}, {goods.Id}, {level}, {health}, {health})");
        // Gives the id of the connection's latest insert, so no other insert may come between the
        // two statements.
        return server.Db.Number($"select last_insert_rowid()");
    }

    /// <summary>Puts an owned copy on a place of its kind, or clears the place. The client's level and catalogue id are not trusted.</summary>
    object Place(ApiCall call)
    {
        var account = call.Account.Id;
        // Places are numbered from 0 to MapPosition.Count - 1; a missing or unreadable location is
        // refused too.
        if (call.Int("location") is not { } pos || pos is < 0 or >= MapPosition.Count) return Refusal("Vị trí không hợp lệ.");
        // An empty asset id asks for the place to be cleared. The copy stays owned, and clearing
        // an empty place changes nothing.
        if (call["asset_id"] == "")
        {
            server.Db.Execute($"delete from estate_places where account = {account} and pos = {pos}");
        }
        else
        {
            if (Find(call["asset_id"]) is not { } asset || asset.Account != account) return Refusal("Bạn không sở hữu vật phẩm này.");
            if (asset.Goods.Type != EstateMap.TypeAt(pos)) return Refusal("Vật phẩm không đặt được ở vị trí này.");
            server.Db.Transaction(() =>
            {
                // Removes both the place's present copy and the moved copy's earlier place. If
                // copy 7 moves onto the place of copy 9, both rows go, 7 gets its new one, and 9
                // stays owned but unplaced. Without the first condition the insert would break the
                // table's key; without the second, copy 7 would stand, and earn, on two places.
                server.Db.Execute($"delete from estate_places where account = {account} and (pos = {pos} or asset = {asset.Id})");
                server.Db.Execute($"insert into estate_places values ({account}, {pos}, {asset.Id})");
            });
        }
        return new { status = "1", placed_assets = PlacedList(account), msg = "" };
    }

    object Upgrade(ApiCall call)
    {
        var account = call.Account.Id;
        if (Find(call["asset_id"]) is not { } asset || asset.Account != account) return Refusal("Bạn không sở hữu vật phẩm này.");
        var level = (int)asset.Level + 1;
        // At level 5 the next would be 6, above TopLevel, so no price is asked for. A null price
        // is refused with the same message.
        if (level > TopLevel || asset.Goods.Item.UpgradePrice(level, Factors, asset.Goods.Type == EstateMap.Car) is not { } price)
            return Refusal("Vật phẩm đã đạt cấp cao nhất.");
        // Written as both health and full health, so an upgrade also mends whatever damage the
        // copy had.
        var health = MaxHealth(asset.Goods, level);
        if (!server.Ledger.TryBuy("estate upgrade", account, price, Currency.Gem, () => server.Db.Execute(
                $"update estate_assets set level = {level}, health = {health}, max_health = {health} where id = {asset.Id}")))
            return Refusal("Bạn không đủ GEM.");
        return Balances(account, asset.Id, level);
    }

    object Fix(ApiCall call)
    {
        var account = call.Account.Id;
        if (Find(call["asset_id"]) is not { } asset || asset.Account != account) return Refusal("Bạn không sở hữu vật phẩm này.");
        var price = My_Item.RepairPrice(asset.Health, asset.MaxHealth);
        // Takes the full health from the row itself and leaves the level alone.
        if (!server.Ledger.TryBuy("estate repair", account, price, Currency.Chip, () =>
                server.Db.Execute($"update estate_assets set health = max_health where id = {asset.Id}")))
            return Refusal("Bạn không đủ CHIP.");
        return Balances(account, asset.Id, asset.Level, asset.MaxHealth);
    }

    /// <summary>
    /// Answers an upgrade or a repair with the balances after payment. Without a health, as after
    /// an upgrade, both health keys are left out of the answer.
    /// </summary>
    object Balances(string account, long assetId, long level, long? health = null)
    {
        var answer = new Dictionary<string, string>
        {
            ["status"] = "1",
            ["chip"] = Packed.Write(server.Ledger.Balance(account)),
            ["gem"] = Packed.Write(server.Ledger.Balance(account, Currency.Gem)),
            ["asset_id"] = Packed.Write(assetId),
            ["level"] = Packed.Write(level),
            ["msg"] = "",
        };
        if (health is { } mended) answer["health"] = answer["max_health"] = Packed.Write(mended);
        return answer;
    }

    static object Refusal(string msg) => new { status = "0", msg };

    /// <summary>A day's revenue of the placed assets, paid on the owner's first look at the estate that day.</summary>
    void PayRevenue(string account)
    {
        var today = server.Clock.Today();
        // At least, not just equal, so a clock set back does not pay the same day again. Days
        // without a look are not made up for: the next look pays a single day.
        if (server.Db.Number($"select day from estate_payouts where account = {account}") >= today) return;
        // Collapsed copies and those without a place earn nothing. The place counts too, since
        // Revenue depends on it.
        var revenue = Placed(account).Where(entry => entry.Asset.Health > 0)
            .Sum(entry => Revenue(entry.Asset.Goods, entry.Asset.Level, entry.Pos));
        // Revenue that the balance cannot hold waits, with the day, for a look once it can.
        if (server.Ledger.Give("estate revenue", [new Posting(account, revenue)],
                () => server.Db.Execute($"insert or replace into estate_payouts values ({account}, {today})")) is null && revenue > 0)
            server.Zone.FindByAccount(account)?.SendChips();
    }

    // Computer players own estates, so that there is something to look at and to shoot: the later in the roster, the richer.
    void Furnish(IReadOnlyList<Player> computers)
    {
        // Place numbers in the order they are filled: a wealth of 3 fills places 0, 1 and 6.
        int[] inOrderOfPurchase = [0, 1, 6, 2, 3, 7, 4, 5];
        // Leaves every third computer player, at index 2, 5, 8 and so on, without an estate.
        foreach (var (index, player) in computers.Index().Where(entry => entry.Index % 3 != 2))
        {
            var account = player.AccountId;
            // An account that owns something was furnished at an earlier start, so a restart
            // neither adds copies nor undoes damage.
            if (server.Db.Number($"select count(*) from estate_assets where account = {account}") > 0) continue;
            // Runs from 1 to MapPosition.Count along the roster and then begins again at 1.
            var wealth = index % MapPosition.Count + 1;
            // Its own draws, the same at every start, so that the estates differ and the server's random source is left alone.
            var scatter = new Random(index);
            // One transaction per player, because a half-furnished estate would pass the check
            // above as finished at the next start.
            server.Db.Transaction(() =>
            {
                foreach (var (earlier, pos) in inOrderOfPurchase.Take(wealth).Index())
                {
                    // The catalogue must have goods for sale of the type of each place filled
                    // here; an empty list would make the pick below throw.
                    var kind = All.Where(goods => goods.ForSale && goods.Type == EstateMap.TypeAt(pos)).ToList();
                    // The pick depends on how many goods there are and in which order, so a
                    // changed catalogue furnishes new databases differently.
                    var goods = kind[scatter.Next(kind.Count)];
                    // Earlier purchases have had more upgrades: a wealth of 7 gives the levels 5,
                    // 5, 5, 4, 3, 2 and 1.
                    var level = Math.Clamp(wealth - earlier, 1, TopLevel);
                    var max = MaxHealth(goods, level);
                    var id = Insert(account, goods, level, earlier % 3 == 2 ? max * 2 / 3 : max);
                    server.Db.Execute($"insert into estate_places values ({account}, {pos}, {id})");
                }
                // Reached only by indexes that were not skipped above: 0, 4, 12 and 16 get a
                // shield, 8 does not.
                if (index % 4 == 0) server.Db.Execute($"insert or replace into estate_shields values ({account}, 1)");
            });
        }
    }
}
