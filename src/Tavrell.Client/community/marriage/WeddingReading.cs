using Tavrell.Domain.Community;

namespace Tavrell.Client.Community;

/// <summary>Reads the marriage answers of the web service, once, into their records. Ids travel inside an object as "$id".</summary>
public static class WeddingReading
{
    public static string Id(JsonTree id) => id["$id"].Text;

    public static IEnumerable<WeddingRing> Rings(JsonTree answer) =>
        answer.Items.Select(ring => new WeddingRing(Id(ring["_id"]), ring["name"].Text, ring["price"].LongOrNull ?? 0, ring["image"].Text));

    /// <summary>A friend of the list; an element that is no object is none.</summary>
    public static WeddingFriend? Friend(JsonTree friend) =>
        friend.IsObject ? new(Id(friend["_id"]), friend["user_id"].Text, friend["user_name"].Text) : null;

    /// <summary>The proposer is the groom when "user_request" is "ck", otherwise the bride.</summary>
    public static IEnumerable<ProposalLetter> Letters(JsonTree answer) => answer.Items.Select(letter => new ProposalLetter(
        Id(letter["_id"]), Id(letter["user_request"]) == Id(letter["ck"]) ? letter["ck_name"].Text : letter["vk_name"].Text,
        letter["message"].Text, letter["ring_url"].Text));
}
