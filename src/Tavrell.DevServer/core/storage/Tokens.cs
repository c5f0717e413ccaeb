/*
 * Issue hands out a random key and files its hash with an expiry; Owner and RevokeAll hash the key
 * they are given to match that row. Expiry is compared in whole Unix seconds of the injected
 * clock, so a token stops working in the second it expires, even while its row remains.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tavrell.DevServer;

public sealed record Token(string Key, DateTimeOffset ExpiresAt);

/// <summary>Sign-in tokens. Only their hashes are stored; a new token leaves an account's earlier ones valid.</summary>
public sealed class Tokens
{
    public static readonly TimeSpan Lifetime = TimeSpan.FromDays(30);

    readonly Database db;
    readonly TimeProvider clock;

    public Tokens(Database db, TimeProvider clock)
    {
        (this.db, this.clock) = (db, clock);
        db.Define("create table if not exists tokens (hash blob primary key, account integer references accounts, expires_at integer)");
    }

    long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public Token Issue(string accountId)
    {
        var token = new Token(RandomNumberGenerator.GetHexString(64, lowercase: true), clock.GetUtcNow() + Lifetime);
        // Expired rows are cleared only here, which is why Owner tests the expiry itself.
        db.Execute($"delete from tokens where expires_at <= {Now}");
        db.Execute($"insert into tokens values ({Hash(token.Key)}, {accountId}, {token.ExpiresAt.ToUnixTimeSeconds()})");
        return token;
    }

    /// <summary>The id of the account that a valid token belongs to.</summary>
    public string? Owner(string key) => db.Text($"select account from tokens where hash = {Hash(key)} and expires_at > {Now}");

    public void RevokeAll(string accountId, string exceptKey = "") =>
        db.Execute($"delete from tokens where account = {accountId} and hash != {Hash(exceptKey)}");

    /// <summary>
    /// Unsalted, so that a key gives the same hash each time and can be looked up by it.
    /// </summary>
    static byte[] Hash(string key) => SHA256.HashData(Encoding.UTF8.GetBytes(key));
}
