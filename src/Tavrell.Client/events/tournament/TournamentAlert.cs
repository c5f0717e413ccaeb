namespace Tavrell.Client.Events;

/// <summary>The choice of the largest stake at which a tournament game of money won is played. Tapping beside it closes it.</summary>
public sealed class TournamentAlert : Modal
{
    readonly Row toggles = new(12);
    readonly List<Tab> lstTogItem = [];
    readonly TextButton btnJoin;
    Action<long>? actionJoinRoom;

    public TournamentAlert()
    {
        Shown = false;
        btnJoin = Theme.PrimaryButton("Vào chơi", onJoinEventClick, 240, 68);
        Add(new Column(26, Theme.Title("MỨC CƯỢC TỐI ĐA", 32), toggles, btnJoin)
        {
            Background = Looks.Dialog,
            Padding = new(44, 36),
            BlocksPointer = true,
        });
        (OutsideClicked, Escaped) = (closeAlert, closeAlert);
    }

    public long curMoneyBetSelected { get; private set; }

    public IReadOnlyList<Tab> Toggles => lstTogItem;

    /// <summary>Offers the bet limits of the tournament; the first is chosen until another is tapped.</summary>
    public void showAlert(Action<long> action)
    {
        actionJoinRoom = action;
        foreach (var toggle in lstTogItem) toggle.Destroy();
        lstTogItem.Clear();
        curMoneyBetSelected = 0;
        var group = new ToggleGroup();
        foreach (var amount in MyInfo.tournamentBettingArr ?? [])
        {
            var toggle = toggles.Add(new Tab(Utilities.GetStringMoneyByLong(amount), group, 150));
            toggle.Changed += on =>
            {
                if (on) curMoneyBetSelected = amount;
            };
            lstTogItem.Add(toggle);
        }
        if (lstTogItem.Count > 0) lstTogItem[0].IsOn = true;
        Shown = true;
    }

    public void closeAlert() => (Shown, actionJoinRoom) = (false, null);

    void onJoinEventClick()
    {
        SoundManager.PlayClick();
        var action = actionJoinRoom;
        closeAlert();
        action?.Invoke(curMoneyBetSelected);
    }
}
