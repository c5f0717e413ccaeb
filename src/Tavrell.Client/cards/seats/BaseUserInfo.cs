using Tavrell.Domain.Cards;

namespace Tavrell.Client.Cards;

/// <summary>What the Mau Binh, Xi To and Lieng tables keep about a seated player.</summary>
public sealed class BaseUserInfo(SeatRecord record, int clientPos)
{
    public int IdSFS => record.SfsId;
    public string IdUser => record.UserId;
    public int ClientPos => clientPos;
    public long Chip { get; set; } = record.Chip;
    public int Level { get; set; } = record.Level;
    public bool IsJoined { get; set; } = true;

    /// <summary>Takes part in the hand being played.</summary>
    public bool IsReady { get; set; } = record.IsReady;

    public SeatRecord Record => record with { Chip = Chip, Level = Level };
}
