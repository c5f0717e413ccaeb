using System.Security.Cryptography;

namespace Tavrell.DevServer.Slots;

/// <summary>The claim keys of rewarded videos. A key belongs to one account and one reward, and is good until it is spent; the
/// free-chip panel never spends its key, whose views are counted and spaced by the panel itself.</summary>
public sealed class VideoKeys
{
    readonly Dictionary<string, (string AccountId, string Reward)> issued = [];

    public string Issue(string accountId, string reward)
    {
        var key = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
        issued[key] = (accountId, reward);
        return key;
    }

    /// <summary>Whether the key was issued to this account for this reward and is not spent yet.</summary>
    public bool IsGood(string key, string accountId, string reward) => issued.TryGetValue(key, out var owner) && owner == (accountId, reward);

    /// <summary>True once for a key that was issued to this account for this reward; the key is spent by it.</summary>
    public bool TrySpend(string key, string accountId, string reward) => IsGood(key, accountId, reward) && issued.Remove(key);
}
