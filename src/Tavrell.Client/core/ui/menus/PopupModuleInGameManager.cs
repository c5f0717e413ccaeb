namespace Tavrell.Client;

/// <summary>A game room's menu button, with the signal bars under it. The menu holds the switches and leads to the rules.</summary>
public sealed class PopupModuleInGameManager : Node, IPingDisplay
{
    static readonly BoxStyle Lit = new(Palette.Success, 2), Unlit = new(SKColors.White.Faded(0.2f), 2);

    readonly (Node Bar, int LagBelow)[] bars = [(Bar(9), 1000), (Bar(15), 500), (Bar(21), 50)];
    readonly SettingsMenu menu = new(switchesClick: false);
    PanelLuatChoiController? rules;

    /// <param name="offersRules">Off in a room that is not a card table.</param>
    public PopupModuleInGameManager(bool offersRules = true)
    {
        Size = new Vector2(70);
        Add(Theme.RoundButton("Icon/Menu", BtnModuleOnClick));
        Signal = Add(new Row(4, bars.Select(bar => bar.Bar)) { Name = "Signal", Align = Align.End, Y = -54 });
        if (offersRules && RuleBook.For((GAMEID)GameHelper.currentGid).Count > 0)
            menu.Rows.Add(SettingsMenu.Entry("Icon/Book", "Luật chơi", ShowRules));
    }

    /// <summary>The bars. A room without space under the button may move them.</summary>
    public Node Signal { get; }

    public int LitBars => bars.Count(bar => bar.Bar.Background == Lit);

    // The button may sit anywhere, but the menu must cover the whole scene.
    Node Screen => Owner.Scenes.Current ?? Owner.Kept;

    public void Show() => Screen.Add(menu).Show();

    public void Hide() => menu.Hide();

    public void ShowPing(int lagMilliseconds)
    {
        foreach (var (bar, lagBelow) in bars)
            bar.Background = lagMilliseconds < lagBelow ? Lit : Unlit;
    }

    void BtnModuleOnClick() => SoundManager.ClickThen(Show);

    void ShowRules()
    {
        SoundManager.PlayClick();
        Hide();
        Screen.Add(rules ??= new PanelLuatChoiController()).OpenMe();
    }

    static Node Bar(float height) => new() { Background = Lit, Size = new(8, height) };
}
