namespace Tavrell.Client.Dice;

/// <summary>The money that the small game is played with.</summary>
public interface ILuckyPurse
{
    /// <summary>Setting it also shows it.</summary>
    long Balance { get; set; }
}
