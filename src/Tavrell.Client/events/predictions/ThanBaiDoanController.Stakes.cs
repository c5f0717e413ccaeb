using Tavrell.Domain.Events;

namespace Tavrell.Client.Events;

// The two ways to stake: a prediction of the contest's winner, and a bet on a player of a match.
public sealed partial class ThanBaiDoanController
{
    // The match whose bets were asked for last, and the one whose bets the history shows.
    string? askedMatch, shownMatch;

    public void ShowPanelCuoc(string iduser)
    {
        SoundManager.PlayClick();
        chipDuDoan = 0;
        txtCuoc.Text = "0";
        curIdUserChose = iduser;
        chosenName.Text = contentUserThanBai.Items.FirstOrDefault(item => item.Competitor.id == iduser)?.Competitor.username ?? "";
        panelCuoc.Show();
    }

    public void AddChipQuyenGop(int val)
    {
        chipDuDoan += val;
        txtCuoc.Text = Utilities.GetStringMoneyByLongBigSmall(chipDuDoan);
    }

    public void CuocThanBai()
    {
        SoundManager.PlayClick();
        if (chipDuDoan < Mincuoc)
        {
            AlertController.api.showAlert(StarContest.BelowMinimum(Mincuoc));
            return;
        }
        Send(new GamePacket(StarCommands.Guess).Put("competitor_id", curIdUserChose).Put("betmoney", chipDuDoan), guesses);
    }

    public void CloseCuocPanel() => SoundManager.ClickThen(panelCuoc.Hide);

    void RspCuocUser(GamePacket packet)
    {
        if (!guesses.TryTake() || !LandGuess(packet))
            return;
        panelCuoc.Hide();
        Send(new GamePacket(StarCommands.Init));
    }

    public void ShowLichSu()
    {
        SoundManager.PlayClick();
        panelLichsuCuoc.Show();
        Send(new GamePacket(StarCommands.GuessHistory));
    }

    public void CloseLichSu() => SoundManager.ClickThen(panelLichsuCuoc.Hide);

    void RspGetHistory(GamePacket packet) => panelLichsuCuoc.Fill(StarContestReading.History(packet));

    void GetMatchCompetitor(GamePacket packet)
    {
        if (StarContestReading.Matches(packet) is not { IsRead: true } matches)
            return;
        foreach (var row in contentUserGiaiDau.Children.ToList())
            row.Destroy();
        foreach (var match in matches.Items)
            ShowUserThamGia(match);
        matchesEmpty.Shown = contentUserGiaiDau.Children.Count == 0;
    }

    void ShowUserThamGia(StarMatch match) =>
        contentUserGiaiDau.Add(new ItemUserCuocGiaiDau(BetOnMatch, AskMatchHistory)).InitClass(match);

    void BetOnMatch(string idCapDau, string idUser, long chipCuoc) =>
        Send(new GamePacket(StarCommands.BetMatch).Put("id", idCapDau).Put("player_id", idUser).Put("betmoney", chipCuoc), matchBets);

    void BettingEventMatch(GamePacket packet)
    {
        if (matchBets.TryTake() && LandMatchBet(packet))
            Send(new GamePacket(StarCommands.Matches));
    }

    // What a stake's answer says and pays, in the global alert whether or not the panel is still open; false for a refusal.
    static bool LandGuess(GamePacket packet)
    {
        if (!Told(packet, "DỰ ĐOÁN THÀNH CÔNG")) return false;
        AcceptedBalance.Write(Balance.Chip, packet.param["chip"] as long?);
        return true;
    }

    static bool LandMatchBet(GamePacket packet) => Told(packet, "Cược " + Packed.Write(packet.GetLong("betmoney")) + " Thành Công");

    static bool Told(GamePacket packet, string success)
    {
        var accepted = packet.GetInt("status") == 1;
        AlertController.api.showAlert(accepted ? success : ServerText(packet));
        return accepted;
    }

    void AskMatchHistory(string idCapDau)
    {
        askedMatch = idCapDau;
        Send(new GamePacket(StarCommands.MatchHistory).Put("id", idCapDau));
    }

    void GetBettingMatchHistory(GamePacket packet)
    {
        PanelLichsuCuocCapDau.Show();
        var bets = StarContestReading.Bets(packet);
        // Bets kept from an answer that could not be read must be of the match asked for.
        if (!bets.IsRead && shownMatch != askedMatch) PanelLichsuCuocCapDau.Forget();
        shownMatch = askedMatch;
        PanelLichsuCuocCapDau.Fill(bets);
    }

    public void ClosePanelLichsuCuocCapDau() => SoundManager.ClickThen(PanelLichsuCuocCapDau.Hide);
}
