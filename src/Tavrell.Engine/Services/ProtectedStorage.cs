using System.Security.Cryptography;
using Microsoft.AspNetCore.DataProtection;
using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

/// <summary>Secrets that outlive a run and are never stored in clear text.</summary>
public interface IProtectedStorage
{
    /// <summary>The secret, or an empty text when there is none or it can no longer be decrypted.</summary>
    string Get(string key);

    /// <summary>Stores the secret; an empty text forgets it.</summary>
    void Set(string key, string secret);
}

/// <summary>Keeps each secret encrypted in the stored settings, under its own key.</summary>
public sealed class ProtectedStorage : IProtectedStorage
{
    readonly IStoredSettings settings;
    readonly Lazy<IDataProtectionProvider> keys;
    readonly ILogger log;

    ProtectedStorage(IStoredSettings settings, Func<IDataProtectionProvider> keys, ILogger log) =>
        (this.settings, this.keys, this.log) = (settings, new(keys), log);

    /// <summary>The encryption keys live in a folder that only this user can read (on Windows, also sealed to the account).</summary>
    public static ProtectedStorage InFolder(string keyFolder, IStoredSettings settings, ILogger log) => new(settings, () =>
    {
        var folder = OperatingSystem.IsWindows()
            ? Directory.CreateDirectory(keyFolder)
            : Directory.CreateDirectory(keyFolder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return DataProtectionProvider.Create(folder, builder =>
        {
            builder.SetApplicationName("Tavrell");
            if (OperatingSystem.IsWindows()) builder.ProtectKeysWithDpapi();
        });
    }, log);

    /// <summary>The encryption keys last as long as the object does.</summary>
    public static ProtectedStorage InMemory(IStoredSettings settings, ILogger log) =>
        new(settings, () => new EphemeralDataProtectionProvider(), log);

    public string Get(string key) => Convert(key, settings.GetString(key), DataProtectionCommonExtensions.Unprotect);

    public void Set(string key, string secret)
    {
        var sealedText = Convert(key, secret, DataProtectionCommonExtensions.Protect);
        if (sealedText == "") settings.Delete(key);
        else settings.SetString(key, sealedText);
    }

    string Convert(string key, string text, Func<IDataProtector, string, string> convert)
    {
        try
        {
            return text == "" ? "" : convert(keys.Value.CreateProtector(key), text);
        }
        catch (Exception e) when (e is CryptographicException or IOException or UnauthorizedAccessException)
        {
            log.LogWarning("The protected value {Key} is not available: {Reason}", key, e.Message);
            return "";
        }
    }
}
