using System.Security.Cryptography;
using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

/// <summary>Identifies this installation. It signs a guest in, so it is random and never logged.</summary>
public sealed record DeviceId(string Value)
{
    const int Length = 32;

    public static DeviceId New() => new(RandomNumberGenerator.GetHexString(Length, lowercase: true));

    /// <summary>It has a file of its own, so that damaged settings do not cost a guest their account.</summary>
    public static DeviceId LoadOrCreate(string path, ILogger log)
    {
        var file = new FileSettings(path, log);
        if (file.GetString("id").Length != Length) file.SetString("id", New().Value);
        return new(file.GetString("id"));
    }
}
