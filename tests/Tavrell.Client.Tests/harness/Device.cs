using Microsoft.Extensions.Logging.Abstractions;

namespace Tavrell.Client.Tests;

/// <summary>What stays on a player's machine from one run to the next.</summary>
public sealed class Device
{
    public Device(MemorySettings? stored = null)
    {
        Stored = stored ?? new MemorySettings();
        Secrets = ProtectedStorage.InMemory(Stored, NullLogger.Instance);
    }

    public MemorySettings Stored { get; }

    public IProtectedStorage Secrets { get; }

    public DeviceId Id { get; } = DeviceId.New();

    /// <summary>As after a sign-in by name: the next run signs in by itself.</summary>
    public void Remember(string name, string password = TestServer.Password)
    {
        Stored.SetString(PlayerPrefKey.USER_NAME, name);
        Stored.SetInt(PlayerPrefKey.LOGIN_TYPE, (int)LoginType.GameAccount);
        Secrets.Set(PlayerPrefKey.PASSWORD, password);
    }
}
