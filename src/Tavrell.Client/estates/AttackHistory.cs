namespace Tavrell.Client.Estates;

/// <summary>The pirate attacks that the player's estate suffered: who, when, and what was shot.</summary>
sealed class AttackHistory : InnerPanel
{
    public const string Command = "pirateAttackHistory";

    readonly Column ContenLichSu = new(10) { Align = Align.Fill };
    readonly Label TxtLichSu = Theme.Muted("Chưa có ai tấn công tài sản của bạn.", 26);
    readonly Dictionary<int, Node> DicLichSuBan = [];
    int _key;

    public AttackHistory(Action close) : base(new(900, 620), new(177, -12))
    {
        Name = "ScrollLichSu";
        Panel.Add(new Column(18, Theme.Title("LỊCH SỬ BỊ TẤN CÔNG", 34),
            new Node { Background = Looks.Well, Size = new(820, 470) }.Holding(new ScrollView(ContenLichSu).Sized(800, 450), TxtLichSu))
            .Anchored(Anchor.Top, 0, 28));
        Panel.Add(Theme.RoundButton("Icon/Close", close, 60).Anchored(Anchor.TopRight, -16, -16));
    }

    public int RowCount => DicLichSuBan.Count;

    /// <summary>
    /// Each answer replaces the rows, so that a list shown again does not repeat its attacks. An answer without its list opens
    /// nothing: it does not say that nobody attacked.
    /// </summary>
    public void Fill(GamePacket packet)
    {
        if (FetchedList.Of(packet.GetSFSArray("history")?.Objects) is not { IsRead: true } history) return;
        Clear();
        foreach (var attack in history.Items)
            InitItemHistory(attack.GetString("attackerName") ?? "", attack.GetString("createdDate") ?? "", attack.GetString("assetName") ?? "");
        TxtLichSu.Shown = DicLichSuBan.Count == 0;
        Shown = true;
        Panel.Pop();
    }

    /// <summary>Removes the rows and hides the list.</summary>
    public void Clear()
    {
        foreach (var row in DicLichSuBan.Values)
            row.Destroy();
        (_key, Shown) = (0, false);
        DicLichSuBan.Clear();
    }

    void InitItemHistory(string name, string time, string item) => DicLichSuBan[++_key] = ContenLichSu.Add(new Row(18,
        new Picture("Throw/Item/Bomb").Sized(46), Theme.Strong(name, 26).Wide(220).With(label => label.Align = Align.Start),
        new Column(2, Theme.Muted($"Thời gian: {time}", 22), Theme.Text($"Bắn Phá: {item}", 22)) { Align = Align.Start })
    {
        Background = Looks.ListRow(_key),
        Padding = new(16, 8),
        Height = 76,
    });
}
