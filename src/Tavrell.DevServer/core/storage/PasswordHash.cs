using System.Security.Cryptography;

namespace Tavrell.DevServer;

/// <summary>Salted PBKDF2, stored as "rounds:salt:hash" so that the cost can change without locking anybody out.</summary>
public static class PasswordHash
{
    public static string Of(string password, int rounds)
    {
        var salt = RandomNumberGenerator.GetBytes(16);
        return Packed.Join(':', rounds, Convert.ToHexString(salt), Convert.ToHexString(Derive(password, salt, rounds)));
    }

    /// <summary>A hash that no password matches, which costs as much to check as a real one.</summary>
    public static string Decoy(int rounds) =>
        Packed.Join(':', rounds, Convert.ToHexString(RandomNumberGenerator.GetBytes(16)), Convert.ToHexString(RandomNumberGenerator.GetBytes(32)));

    public static bool Matches(string stored, string password)
    {
        var fields = new PackedFields(stored, ':');
        var hash = Derive(password, Convert.FromHexString(fields.Text(1)), fields.Int(0));
        return CryptographicOperations.FixedTimeEquals(hash, Convert.FromHexString(fields.Text(2)));
    }

    static byte[] Derive(string password, byte[] salt, int rounds) =>
        Rfc2898DeriveBytes.Pbkdf2(password, salt, rounds, HashAlgorithmName.SHA256, 32);
}
