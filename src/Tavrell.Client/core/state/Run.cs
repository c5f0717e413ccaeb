namespace Tavrell.Client;

/// <summary>The state that lasts for one run of the game. Every file of the client sees these names.</summary>
public static class Run
{
    public static PlayerState MyInfo => Stage.Shared<PlayerState>();

    /// <summary>The player's balances and their listeners.</summary>
    public static Wallet Wallet => MyInfo.Wallet;

    /// <summary>The balances that the headers show, which a screen may hold until its result is revealed.</summary>
    public static HeaderFigures Headers => Stage.Shared<HeaderFigures>();

    public static RunConfiguration GameHelper => Stage.Shared<RunConfiguration>();

    public static DataCaches DataHelper => Stage.Shared<DataCaches>();

    public static AppSettings Config => Stage.Get<AppSettings>();

    public static IStoredSettings Stored => Stage.Get<IStoredSettings>();
}
