/*
 * Lets a player see whom to ask to the table, sends the invitations and carries out the host's
 * kicks. Propose and Invite both filter people through CanBeInvited, because somebody may have
 * entered another game between the list and the invitation. Nothing is kept between calls; table
 * and guests hold the state.
 */
using Tavrell.DevServer.Home;
using Tavrell.Domain.Home;

namespace Tavrell.DevServer.Cards;

/// <summary>Asking players to a table, and the host's sending them away.</summary>
sealed class TableGate(CardTable table, ComputerGuests guests)
{
    const int MostPeopleProposed = 20, ComputersProposed = 5;

    public void Propose(Player asker, GamePacket request)
    {
        var people = table.Server.Zone.People.Where(CanBeInvited).Take(MostPeopleProposed);
        // Candidates may be null or come up twice, so five draws can give fewer than five
        // computers.
        var computers = Enumerable.Range(0, ComputersProposed).Select(_ => guests.Candidate()).OfType<Player>().Distinct().ToList();
        var proposed = from player in people.Concat(computers)
                       let account = player.Account
                       let vipPoints = int.CreateSaturating(account.VipCollect)
                       select new ProposedPlayer(player.Id, account.Name, player.Chips, account.Avatar, vipPoints);
        table.Send(asker, new GamePacket(request.cmd).Put(ParamKey.USER_LIST, ProposedPlayer.WriteList(proposed)));
    }

    public void Invite(Player sender, Player? guest)
    {
        if (guest is null || !CanBeInvited(guest)) return;
        var setup = table.Setup;
        var invitation = new Invitation(sender.Name, table.Id, (int)setup.Game.Id, setup.Tier, setup.Stake, setup.Required, setup.Password);
        // A computer is handed to guests, while a person gets a packet to answer.
        if (guest.IsComputer) guests.Invite(guest);
        else guest.Send(new GamePacket(CommandKey.INVITE).Put(Invitation.Key, invitation.Write()));
    }

    public void Kick(Player sender, GamePacket request)
    {
        var target = table.Seats.Find(request.GetInt(ParamKey.USER_ID));
        // The first check that fails decides the message. An equal VIP level also refuses, so a
        // host at level 3 can remove levels 0 to 2, and never themselves.
        if (sender != table.Seats.Host) Refuse("Chỉ chủ bàn mới có thể mời người chơi ra khỏi bàn.");
        else if (target is null) Refuse("Người chơi không còn ở trong bàn.");
        else if (target.Account.VipLevel >= sender.Account.VipLevel) Refuse("Bạn Phải Đạt Vip Lớn Hơn Người Chơi Bạn Muốn Kick!");
        else if (table.IsInHand(target)) Refuse("Không thể mời người chơi ra khi ván bài chưa kết thúc.");
        else
        {
            // The target is told while still seated, before Leave takes the seat away.
            table.Send(target, new GamePacket(CommandKey.KICK_USER_BY_HOST));
            table.Leave(target);
        }

        void Refuse(string message) => table.Send(sender, new GamePacket(CommandKey.KICK_USER_ERROR).Put(ParamKey.Message, message));
    }

    // A lobby would load its own game's scene, so only this game's lobby will do.
    bool CanBeInvited(Player player) =>
        player.GameRoom is null || (player.GameRoom is LobbyRoom lobby && lobby.GameId == table.Setup.Game.Id);
}
