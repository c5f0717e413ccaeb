using Microsoft.Extensions.Logging;

namespace Tavrell.Client.Events;

/// <summary>
/// The arena: a timed competition's name, its clock to the start or the end of play, how many take part, the day's and the week's
/// leaders by chips, and a wait for an opponent. It sends nothing: its owner gives it the data and the buttons' actions. The clock
/// runs down with the frames while the screen is shown; when its count falls below one second it
/// stops at zero and runs the register action, once; a clock set below one second only shows zero.
/// </summary>
public sealed class PopupArenaManager : Modal
{
    static readonly TableColumn[] Columns = [new("Người chơi", 360, Align.Start), new("Chip", 220, Align.End, IsMoney: true)];

    readonly Node panel;
    readonly Picture imgName = new Picture("Arena/NamePlate").Sized(560, 130);
    readonly Label txtStatus = Theme.Muted("", 26), txtTimeRemain = Theme.Money("00:00:00", 40);
    readonly Label txtUserCount = new("", 24, Palette.Text) { UsesMarkup = true };
    readonly Tabs tops = new(190, "Hôm nay", "Tuần này");
    readonly ListView<ArenaTopEntry, RankRow> trsfAchivParent;
    readonly Modal popupMatching = new() { Shown = false };
    readonly TextButton btnRegister, btnStart, btnFinish;
    JsonTree nodeTopDaily, nodeTopWeekly;
    Action? backClick, registerClick, startClick, finishClick;

    public PopupArenaManager()
    {
        Shown = false;
        var headings = RankRow.Headings(Columns);
        trsfAchivParent = new ListView<ArenaTopEntry, RankRow>(58, () => new RankRow(Columns),
            (row, entry, index) =>
            {
                Stage.Log.LogDebug("Arena place {Rank}: {Name} {Chip}", index + 1, entry.Name, entry.Chip);
                row.Fill(index + 1, entry.Name, entry.Chip);
            })
        {
            EmptyNotice = Theme.Muted("Chưa có ai trong bảng này.", 26),
            Gap = 4,
            Size = new(headings.Width, 290),
        };
        var btnBack = Theme.RoundButton("Icon/Back", BtnBackOnClick).Named("Back").AsCancel();
        btnRegister = Theme.SecondaryButton("Đăng ký", BtnRegisterOnClick, 220, 68);
        btnStart = Theme.PrimaryButton("Bắt đầu", BtnStartOnClick, 220, 68);
        btnFinish = Theme.CancelButton("Kết thúc", BtnFinishOnClick, 220, 68);
        panel = Add(new Column(12,
            imgName,
            new Row(16, txtStatus, txtTimeRemain),
            txtUserCount,
            tops,
            headings,
            Theme.Rule(headings.Width),
            trsfAchivParent,
            new Row(24, btnRegister, btnStart, btnFinish))
        {
            Background = Looks.Dialog,
            Padding = new(44, 24, 44, 30),
            BlocksPointer = true,
        });
        panel.Add(btnBack.Anchored(Anchor.TopLeft, 18, 18));
        popupMatching.Add(new Column(20, new Home.LoadingMarker { Shown = true }, Theme.Strong("Đang tìm đối thủ...", 30))
        {
            Background = Looks.Dialog,
            Padding = 40,
            BlocksPointer = true,
        });
        Add(popupMatching);
        tops.Changed += _ => OnToggleChange(true);
        this.EveryFrame(Tick);
    }

    /// <summary>A line of a top list; the chips are as the server wrote them.</summary>
    sealed record ArenaTopEntry(string Name, string Chip);

    public float timeRemain { get; private set; }

    public bool IsStarted { get; set; }

    /// <summary>Held for the owner; the screen does not use it.</summary>
    public long COST { get; set; }

    public Label TimeText => txtTimeRemain;

    public Label UserCountText => txtUserCount;

    public bool IsMatching => popupMatching.Shown;

    public void Init(Action back, Action register, Action start, Action finish) =>
        (backClick, registerClick, startClick, finishClick) = (back, register, start, finish);

    public void Show() => Shown = true;

    public void Hide() => Shown = false;

    public void ShowName(Sprite picture) => imgName.Sprite = picture;

    public void ShowStatus(int status) => txtStatus.Text = status != 0 ? "Thi đấu kết thúc sau:" : "Thi đấu sau:";

    public void ShowUserCount(int count) => txtUserCount.Text = $"Số người tham gia: <color=yellow>{count}</color>";

    public void ShowRemainTime(int seconds) => timeRemain = seconds;

    /// <summary>Hours, minutes and seconds of the whole seconds left: 3,725 is 01:02:05.</summary>
    public void ShowTimeRemain(float seconds)
    {
        var whole = (int)seconds;
        var hours = whole / 3600;
        txtTimeRemain.Text = $"{hours:D2}:{whole / 60 - 60 * hours:D2}:{whole % 60:D2}";
    }

    public void InitTopAchivement(JsonTree daily, JsonTree weekly)
    {
        (nodeTopDaily, nodeTopWeekly) = (daily, weekly);
        Stage.Log.LogDebug("Arena leaders of the day {Daily} and of the week {Weekly}", daily, weekly);
    }

    public void ShowAchivement() => OnToggleChange(true);

    public void OnToggleChange(bool on)
    {
        if (!on) return;
        if (tops[0].IsOn) ShowTopAchivement(nodeTopDaily);
        else if (tops[1].IsOn) ShowTopAchivement(nodeTopWeekly);
    }

    public void ShowTopAchivement(JsonTree list) => trsfAchivParent.Items =
        [.. list.Items.Select(entry => new ArenaTopEntry(entry["username"].Text, Utilities.GetStringMoneyByLong(Chips(entry["chip"]))))];

    public void ShowPopupMatching() => popupMatching.Shown = true;

    public void HidePopupMatching() => popupMatching.Shown = false;

    public void SetEnableBtnRegister(bool shown) => btnRegister.Shown = shown;

    public void SetEnableBtnStart(bool shown, bool active) => (btnStart.Shown, btnStart.Enabled) = (shown, active);

    public void BtnBackOnClick() => SoundManager.ClickThen(() => backClick?.Invoke());

    public void BtnRegisterOnClick() => SoundManager.ClickThen(() => registerClick?.Invoke());

    public void BtnStartOnClick() => SoundManager.ClickThen(() => startClick?.Invoke());

    public void BtnFinishOnClick() => SoundManager.ClickThen(() => finishClick?.Invoke());

    // Read through its text, so that a number written in either form counts.
    static long Chips(JsonTree chip) => long.TryParse(chip.Text, System.Globalization.NumberStyles.Integer,
        System.Globalization.CultureInfo.InvariantCulture, out var chips) ? chips : 0;

    void Tick(float frame)
    {
        if (timeRemain < 1)
        {
            ShowTimeRemain(0);
            return;
        }
        timeRemain -= frame;
        ShowTimeRemain(timeRemain);
        if (timeRemain >= 1) return;
        IsStarted = false;
        registerClick?.Invoke();
    }
}
