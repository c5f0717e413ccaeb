namespace Tavrell.Client.Estates;

/// <summary>
/// A scene of the money services: a header with the way home and the player's balances, and one panel in the middle. It needs a
/// signed-in player, so without the login scene in this run it goes there instead.
/// </summary>
public abstract class MoneyScene : SceneController
{
    /// <param name="gemsAsDigits">The gems in the header as plain digits (1500) rather than as a money text (1,500).</param>
    protected MoneyScene(string title, string hint, bool gemsAsDigits = false)
    {
        var gems = MoneyPill.Gems();
        if (gemsAsDigits) Run.Wallet.Follow(gems.Amount, Balance.Gem, amount => gems.Amount.Text = Packed.Write(amount));
        else gems.Amount.Follows(Balance.Gem);
        var header = new Row(16,
            Theme.RoundButton("Icon/Back", BackToHome).AsCancel(),
            new Column(0, Theme.Title(title, 30), Theme.Muted(hint, 21)) { Align = Align.Start, Grow = 1 },
            txtUser.With(name => name.Text = MyInfo.NAME),
            MoneyPill.Chips().With(pill => pill.Amount.Follows(Balance.Chip)),
            gems)
        {
            Width = 1548,
            PinnedTo = Anchor.Top with { Inset = new(0, 16) },
        };
        Sheet = new Column(18) { Background = Looks.Dialog, Padding = new(56, 40), Y = -40 };
        AddRange(new Backdrop(), header, new TickerBand(860).Anchored(Anchor.Top, 0, 98), Sheet);
    }

    /// <summary>The player's name, as the header shows it.</summary>
    protected Label txtUser { get; } = Theme.Name(240, 26, Align.End);

    protected Column Sheet { get; }

    public virtual void BackToHome() => SoundManager.ClickThen(() =>
    {
        LoadingManager.Instance.ENABLE = true;
        GameHelper.ChangeScene(GameScene.HomeSceneV2);
    });

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!GameHelper.SignedInOrToLogin()) return;
        LoadingManager.Instance.ENABLE = false;
        Start();
    }

    /// <summary>What the scene does first, once it knows that a player is signed in.</summary>
    protected abstract void Start();
}
