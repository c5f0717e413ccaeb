namespace Tavrell.Client.Account;

// What the profile and the cosmetics shop need from other features. A role that no node plays is skipped.

public interface IEstateRows
{
    /// <summary>The shop's row for goods of the kind "nha", "shop" or "xe", bound to the estate buy panel.</summary>
    Node CreateShopRow(string id, string kind);
}
