namespace Tavrell.Client.Estates;

/// <summary>The one place where the estate writes the balances that the web service gives back.</summary>
static class EstateMoney
{
    public static void Apply(long chip, long gem) => (MyInfo.CHIP, MyInfo.GEM) = (chip, gem);
}
