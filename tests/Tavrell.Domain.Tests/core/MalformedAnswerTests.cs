/*
 * Feeds spoilt JSON to the readers of web service answers and fails when one throws. A table pairs
 * each reader with a sample answer; for one kind of damage, the test walks the table, and a
 * generator yields the sample again and again with the damage at the next position. Positions are
 * numbers in a depth-first walk of the tree, and the counting, writing and skipping methods must
 * agree on that order. The damaged text is written by hand, because a JSON object node holds a key
 * once and could not express a repeated one.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Tavrell.Domain.Account;
using Tavrell.Domain.Community;
using Tavrell.Domain.Estates;
using Tavrell.Domain.Home;
using Tavrell.Domain.Shop;
using Tavrell.Domain.Slots;
using Tavrell.Domain.Tables;

namespace Tavrell.Domain.Tests;

/// <summary>
/// Every reader of the web service's answers, given each of its answers spoilt one value at a time: the value missing, of another type,
/// a list for an object, its key named twice, a number at the very end of what a long holds. None may throw or hang, nor may the
/// arithmetic that the screens do with what was read.
/// </summary>
public sealed class MalformedAnswerTests
{
    /// <summary>
    /// Most shapes replace or drop one node of the tree. RepeatedKey affects object members alone,
    /// so the root and list items stay as they are, and CutShort works on the text without parsing
    /// it.
    /// </summary>
    public enum Shape { Missing, Null, Text, HugeNumber, LargestLong, SmallestLong, EmptyArray, ArrayForObject, ObjectForArray, RepeatedKey, CutShort }

    /// <summary>
    /// The factor 1e30 is far beyond the largest long, about 9.2e18, so an amount multiplied by it
    /// no longer fits one.
    /// </summary>
    static readonly Dictionary<int, float> UpgradeFactors = new() { [1] = 0.1f, [2] = 0.2f, [3] = 1e30f };

    /// <summary>
    /// Its id is the "h" that the estate sample refers to, so the unspoilt sample finds an asset to
    /// value and the arithmetic really runs.
    /// </summary>
    static readonly My_Item House = new("h", chip: 9, gem: 1) { type = EstateMap.House };

    /// <summary>A reader of one answer, with an answer that it reads whole.</summary>
    sealed record Reader(string Name, string Sample, Func<string, object?> Read);

    /// <summary>
    /// A new reader needs a sample that it reads to something other than null, or the test fails
    /// before any damage is done. Work that a reader puts off must be forced inside its function,
    /// as an exception raised later would not be seen.
    /// </summary>
    static readonly Reader[] Readers =
    [
        new("chip rates", """
            {"card":{"viettel":{"10000":{"chip":8000,"gold":10}}},"inapp":{"1":{"chip":100,"gold":1,"android":"c1","ios":"c1"}},
             "sms":{"headline":8788,"viettel":{"10000":{"chip":80,"gold":1,"sms":"TAV VI 10"}}}}
            """, text => RateTable.Read(JsonTree.Parse(text), TopUpAnswer.Chip)),
        new("accumulation", """{"status":1,"total":500,"receive_index":[0],"config":[{"total":100,"chip":5,"wheel":1}]}""", AccumulationAnswer.Read),
        new("accumulation claim", """{"status":1,"bonus":{"chip":5,"wheel":1},"final":{"chip":9,"wheel":2}}""", ClaimAnswer.Read),
        new("gift code", """{"status":1,"chip_receive":5,"wheel_receive":1,"chip":9,"wheel":2}""", GiftCodeAnswer.Read),
        new("store top-up", """{"status":"1","items":{"items":{"chip":9,"gold":1,"vippoint":2}},"msg":"ok"}""", text => TopUpAnswer.Store(text, TopUpAnswer.Chip)),
        new("card top-up", """{"status":"1","items":{"chip":9,"gold":1,"vippoint":2},"msg":"ok","sms":""}""", text => TopUpAnswer.Card(text, TopUpAnswer.Chip)),
        new("gold offers", """
            {"gold_to_card":{"provider":["viettel"],"rate":{"10000":12}},"vip_exchange_card":[10000],"gold_to_chip":{"10":1000}}
            """, ExchangeOffers.Read),
        new("gold exchange", """{"message":"ok","items":{"chip":9,"gold":1,"vippoint":2}}""", ExchangeAnswer.Read),
        new("card history", """{"data":[{"created_date":"t","from":"k","status":"1","info":{"amount":"10","code":"123456","serial":"5"}}]}""",
            CardHistoryEntry.Read),
        new("estate", """
            {"shield":1,"assets":[{"id":{"$id":"a"},"asset_id":{"$id":"h"},"level":1,"health":5,"max_health":9}],
             "placed_assets":[{"pos":0,"id":{"$id":"a"},"id_asset":{"$id":"h"},"level":1,"health":5,"max_health":9}]}
            """, text => UserEstate.Read(text) is { } estate ? Valued(estate) : null),
        new("estate deal", """{"status":"1","msg":"ok","chip":9,"gem":1,"asset_id":{"$id":"h"},"user_asset_id":"a","level":2,"placed_assets":[]}""",
            EstateDeal.Read),
        new("estate catalogue", """{"data":[{"id":{"$id":"h"},"type":"house","name":"Nhà","price":{"chip":9,"gem":1,"sale_chip":0}}]}""",
            EstateCatalogue.Read),
        new("goods orders", """[{"item_name":"Tượng","_id":{"$id":"o"},"qty":"1","status":"ok","address":"HN","created_date":"t"}]""",
            GoodsOrder.ReadAll),
        new("goods", """{"status":1,"data":[{"_id":{"$id":"g"},"name":"Tượng","qty":2,"price":9,"sale":0}]}""",
            text => GoodsItem.ReadAll(JsonTree.Parse(text)["data"])),
        new("safe", """{"status":"1","chip":9,"bank":5,"turn":2,"msg":"ok"}""", SafeReading.Read),
        new("gift rules", """{"min_chip":5,"transfer_fee":2,"min_transfer":1}""", text => GiftRules.Read(JsonTree.Parse(text), GiftCurrency.Chip, 9)),
        new("level", """{"cur_level":2,"exp":5,"min_exp":1,"max_exp":9,"is_level_up":1,"chip_bonus":5,"receive_exp":1}""", LevelChange.Parse),
        new("poker start", """{"chip_per_second":5,"last_pingoo":1000,"now":5000}""", text => PokerInit.Read(text)?.Counter),
        new("poker spin", """{"status":1,"cards":[1,2,3,4,5],"chip_receive":5,"chip":9,"card_type":"x","card_index":1,"ispingoo":0}""", PokerSpin.Read),
        new("bar data", """{"status":1,"gem_to_point":{"out":1},"point_to_gem":{"in":1},"data":{"apple":{"value":"5"}}}""", BarData.Read),
        new("bar run", """{"status":1,"index":3,"current_point":9,"win_point":2,"first_point":"0","id":1,"lucky_bonus":[{"index":1,"point":2,"id":3}]}""",
            BarRun.Read),
        new("store receipt", """{"Payload":"{\"json\":\"{\\\"productId\\\":\\\"c1\\\",\\\"purchaseToken\\\":\\\"t\\\"}\"}"}""", StoreReceipt.Read),
        new("sign-in", """
            {"code":0,"status":1,"data":{"id":"7","username":"lan","token":{"key":"k"},"items":{"chip":9,"gem":1,"gold":0,"vip_collect":5}}}
            """, SignInAnswer.Parse),
        new("protectors", """[{"user_id":"7","item_id":2}]""", text =>
        {
            // The reader fills a dictionary that it is handed, so each call gets a new one and
            // nothing carries over from the previous damage.
            var into = new Dictionary<string, int>();
            ThrowRules.ReadProtectors(text, into);
            return into;
        }),
        new("catalogues", """
            {"id":"1","vip_require":"2","chip":"5","name":"Khiên","price":[{"days":30,"chip":5}],"min_vip":1,"cost":5,"colors":["red"],
             "user_id":"7","clan_id":"3","image":"a.png","benefit":{"bonus":{"chip":"5"},"color":"red"}}
            """, text =>
        {
            // One sample has the fields of five catalogue readers together, so each spoilt value
            // is put before all five.
            var entry = JsonTree.Parse(text);
            return (BoderAvatar.Read(entry), AvoidItem.Read(entry), ShopColor.Read(entry), StarPlayer.Read(entry), GoiVip.Read(entry));
        }),
    ];

    /// <summary>
    /// Makes one test case per shape. A shape added to the enum is run without further change, but
    /// needs its own arm in Spoil, or it falls to the last one there.
    /// </summary>
    public static TheoryData<Shape> Shapes => [.. Enum.GetValues<Shape>()];

    /// <summary>What the estate screens work out from an estate: each asset's full health and each place's revenue.</summary>
    static object Valued(UserEstate estate)
    {
        // The catalogue lookup ignores its argument and knows the house alone, so a spoilt asset
        // id also tests the case of an unknown asset.
        var valuer = new EstateMap(_ => new Dictionary<string, My_Item> { ["h"] = House });
        // The lists are built at once because Select is lazy: without ToList none of the
        // calculations would run and the test would pass without having checked them.
        return (estate.Assets.Select(asset => House.ValueAt(asset.Level, UpgradeFactors)).ToList(),
            estate.Placed?.Select(place => valuer.Slot(place, EstateMap.House).DoanhThu).ToList(),
            estate.Placed?.Select(place => My_Item.RepairPrice(place.Health, place.MaxHealth)).ToList());
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_reader_of_the_web_service_throws_on_a_spoilt_answer(Shape shape)
    {
        foreach (var reader in Readers)
        {
            // The whole sample comes first. A reader that turned everything down would never
            // throw, and would otherwise pass without its parsing being tested.
            Assert.NotNull(reader.Read(reader.Sample));
            foreach (var spoilt in Spoilt(reader.Sample, shape))
            {
                // The value read is dropped: null or a partly filled result is acceptable for a
                // spoilt answer, and only an exception counts as failure.
                var error = Record.Exception(() => reader.Read(spoilt));
                Assert.True(error is null, $"{reader.Name} threw {error?.GetType().Name} on {spoilt}");
            }
        }
    }

    /// <summary>
    /// Position and value come from different occurrences: viettel stays first, where it was first
    /// named, but holds "new". The later object replaces the earlier one whole, and the same holds
    /// one level down.
    /// </summary>
    [Fact]
    public void A_key_named_twice_is_read_once_in_its_first_place_with_its_later_value()
    {
        var tree = JsonTree.Parse("""{"viettel":{"sms":"old"},"mobi":1,"viettel":{"sms":"new"}}""");

        Assert.Equal(["viettel", "mobi"], tree.Members.Select(member => member.Key));
        Assert.Equal(("new", 2), (tree["viettel"]["sms"].Text, tree.Count));
        var sms = SmsTable.Read(JsonTree.Parse("""{"viettel":{"10000":{"sms":"A"},"10000":{"sms":"B"}},"viettel":{"10000":{"sms":"C"}}}"""));
        Assert.Equal(["viettel"], sms.Carriers);
        Assert.Equal("C", sms.Body("viettel", "10000"));
    }

    /// <summary>The answer with one value after another spoilt in this way; at the root, the answer itself.</summary>
    static IEnumerable<string> Spoilt(string sample, Shape shape)
    {
        if (shape == Shape.CutShort)
        {
            // Takes about twenty prefixes or somewhat more, starting with the empty text and never
            // reaching the full one. The 51 characters of the poker start answer give a step of 2
            // and 26 prefixes. The step is at least 1, since a sample under 20 characters would
            // otherwise loop forever.
            for (var length = 0; length < sample.Length; length += Math.Max(1, sample.Length / 20))
                yield return sample[..length];
            yield break;
        }
        var root = JsonNode.Parse(sample);
        var count = Paths(root).Count();
        // Each round writes the whole tree afresh from an unchanged root, so damage does not add
        // up and one answer has one spoilt place.
        for (var target = 0; target < count; target++)
        {
            var at = 0;
            yield return Write(root, shape, target, ref at);
        }
    }

    /// <summary>
    /// Lists a node before its children, in document order: {"a":[1,2]} gives four entries, the
    /// object, the list, 1 and 2. Only their number and order matter, as Write counts the same way.
    /// </summary>
    static IEnumerable<JsonNode?> Paths(JsonNode? node) => node switch
    {
        JsonObject map => [node, .. map.SelectMany(member => Paths(member.Value))],
        JsonArray items => [node, .. items.SelectMany(Paths)],
        _ => [node],
    };

    // Writes the tree with the node at position target (in the order of Paths) spoilt; a repeated key names its member twice.
    static string Write(JsonNode? node, Shape shape, int target, ref int at)
    {
        // Counts the node on entry, so target 0 is the root. The children of a spoilt node are not
        // counted, which does no harm: the counter is already past the target and no later node
        // can match.
        if (at++ == target && shape != Shape.RepeatedKey)
            return Spoil(node, shape);
        switch (node)
        {
            case JsonObject map:
                {
                    var text = new StringBuilder("{");
                    foreach (var (key, value) in map)
                    {
                        // Must be read before Write is called on the value, because that call
                        // moves the counter on.
                        var isTarget = at == target;
                        var name = JsonSerializer.Serialize(key);
                        if (shape == Shape.Missing && isTarget)
                        {
                            // Without this the counter would stay on the target, and the following
                            // members would be dropped too.
                            Skip(value, ref at);
                            continue;
                        }
                        // A length above 1 means that a member already follows the brace. The
                        // member's index would not do, since the first one may have been left out.
                        if (text.Length > 1) text.Append(',');
                        text.Append(name).Append(':').Append(Write(value, shape, target, ref at));
                        // {"a":1} becomes {"a":1,"a":["again"]}, so the later value also has a
                        // type that the reader may not expect.
                        if (shape == Shape.RepeatedKey && isTarget) text.Append(',').Append(name).Append(":[\"again\"]");
                    }
                    return text.Append('}').ToString();
                }
            case JsonArray items:
                {
                    var parts = new List<string>();
                    foreach (var item in items)
                    {
                        // As with members, the counter moves past the item left out, so that
                        // exactly one goes missing.
                        if (shape == Shape.Missing && at == target) Skip(item, ref at);
                        else parts.Add(Write(item, shape, target, ref at));
                    }
                    return "[" + string.Join(',', parts) + "]";
                }
            default:
                // A JSON null is a null reference in this tree, so it has to be written out by
                // name.
                return node?.ToJsonString() ?? "null";
        }
    }

    /// <summary>
    /// Moves past the node and everything below it, as Paths counts the node itself as well.
    /// </summary>
    static void Skip(JsonNode? node, ref int at) => at += Paths(node).Count();

    /// <summary>
    /// Missing gets here for the root alone, since members and items are left out by Write. 1e400
    /// is valid JSON but beyond the range of a double. The last arm serves ObjectForArray: [5,6]
    /// becomes {"0":5}, and anything that is not a list becomes an empty object.
    /// </summary>
    static string Spoil(JsonNode? node, Shape shape) => shape switch
    {
        Shape.Missing or Shape.Null => "null",
        Shape.Text => "\"x\"",
        Shape.HugeNumber => "1e400",
        Shape.LargestLong => $"{long.MaxValue}",
        Shape.SmallestLong => $"{long.MinValue}",
        Shape.EmptyArray => "[]",
        Shape.ArrayForObject => node is JsonObject map ? "[" + map.ToJsonString() + "]" : "[1]",
        _ => node is JsonArray items ? "{\"0\":" + (items.FirstOrDefault()?.ToJsonString() ?? "null") + "}" : "{}",
    };
}
