namespace Tavrell.Domain.Home;

/// <summary>Why a player was not let into a table: the "rs" of an error answer.</summary>
public enum JoinRefusal
{
    Full = 1,
    NoSuchTable = 2,
    NotEnoughChips = 3,
    NoMatch = 4,
    WrongPassword = 5,
    Playing = 6,
}

public static class JoinRefusals
{
    /// <summary>What the player is told; null for a code that this client does not know.</summary>
    public static string? Text(this JoinRefusal refusal) => refusal switch
    {
        JoinRefusal.Full => ConstText.ErrorRoomFull,
        JoinRefusal.NoSuchTable => ConstText.ErrorRoomNotExist,
        JoinRefusal.NotEnoughChips => ConstText.ErrorNoMoneyToPlay,
        JoinRefusal.NoMatch => ConstText.ErrorCantFindRoom,
        JoinRefusal.WrongPassword => ConstText.PasswordNotRight,
        JoinRefusal.Playing => ConstText.RoomIsPlaying,
        _ => null,
    };
}
