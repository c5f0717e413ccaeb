namespace Tavrell.Client.Estates;

/// <summary>The pirate wheel, as the estate map sees it.</summary>
public interface IPirateWheel
{
    /// <summary>Takes a player of the enemy list as the victim and opens that player's estate.</summary>
    void SetDataClickKeThu(string _idKethu, string _tenKethu);

    /// <summary>Leaves the victim's estate and goes back to the wheel.</summary>
    void CloseTaiSan();
}
