namespace Tavrell.Client;

/// <summary>The state that lasts for one run of the game. Every file of the client sees these names.</summary>
public static class Run
{
    public static PlayerState MyInfo => Stage.Shared<PlayerState>();

    /// <summary>The player's balances and their listeners.</summary>
    public static Wallet Wallet => MyInfo.Wallet;

    public static RunConfiguration GameHelper => Stage.Shared<RunConfiguration>();

    public static DataCaches DataHelper => Stage.Shared<DataCaches>();

    public static AppSettings Config => Stage.Get<AppSettings>();

    public static IStoredSettings Stored => Stage.Get<IStoredSettings>();
}
