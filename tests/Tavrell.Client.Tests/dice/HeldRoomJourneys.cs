namespace Tavrell.Client.Tests.Dice;

public sealed class HeldRoomJourneys
{
    /// <summary>
    /// A room information that came late tells of a wait for the next round, and the round's end follows it at once: the end is not
    /// shown, as the screen still waits, but the chips that it carries are the server's.
    /// </summary>
    [Theory]
    [InlineData(false, "NAI")]
    [InlineData(true, "TÀI")]
    public void TheChipsOfARoundsEndThatComesWhileTheScreenWaitsForTheRoundAreShown(bool taiXiu, string winner)
    {
        using var game = new Journey().AtHome(chips: 10_000_000);
        (taiXiu ? game.InTaiXiu(2, 4, 6) : game.InBauCua(2, 4, 6)).UntilBetting();
        game.Bet("10K", winner);
        game.Wire.Holding = true;
        game.Step(25);
        game.Push(new GamePacket(CommandKey.GET_GAME_ROOM_INFO).Put(ParamKey.CHIP, 9_990_000L).Put(ParamKey.BET_DATA, "").Put(ParamKey.CURRENT_TIME, 21));
        game.Wire.Release();
        game.Step(1);

        Assert.Contains(game.Wire.Answers, answer => answer.cmd == CommandKey.END_GAME);
        Assert.Equal(game.Server.Server.Ledger.Balance(game.Me.ID), game.Me.CHIP);
        Assert.True(game.Read(() => Run.Wallet.IsConfirmed(Balance.Chip)));
    }
}
