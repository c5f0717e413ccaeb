namespace Tavrell.Client.Account;

// What the profile and the cosmetics shop need from other features. A role that no node plays is skipped.

/// <summary>Purchases in the app store.</summary>
public interface IPurchaseService
{
    /// <summary>Loads the store's product ids, once per run.</summary>
    void CallServiceGetProductInAppId();

    void OnPurchaseClicked(string productId, Action<StorePurchase> done);
}

public sealed record StorePurchase(string ProductId, string PurchaseToken, bool Success)
{
    public override string ToString() => ProductId;
}

public interface ISafe
{
    /// <summary>Asks for the state of the player's safe and shows its panels in the tab.</summary>
    void KiemTraKetSat(Node tab);
}

public interface IEstateRows
{
    /// <summary>The shop's row for goods of the kind "nha", "shop" or "xe", bound to the estate buy panel.</summary>
    Node CreateShopRow(string id, string kind);
}
