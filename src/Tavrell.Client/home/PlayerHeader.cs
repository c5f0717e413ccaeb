/*
 * Builds the strip that a front screen keeps at its top: Left holds the avatar, name and badges,
 * the middle the two balances, and Right the round buttons. The clicks go to the FrontController
 * passed in, some by way of its AccountPanels. The groups and labels are public so that a screen
 * can extend and fill them after construction, as LobbyView does with its back button, level badge
 * and balances.
 */
namespace Tavrell.Client.Home;

/// <summary>The band at the top: who is playing, the two balances and the corner buttons.</summary>
public sealed class PlayerHeader : Node
{
    public const float BandHeight = 108;

    public PlayerHeader(FrontController controller)
    {
        (Size, PinnedTo) = (new(Stage.CanvasSize.X, BandHeight), Anchor.Top);
        // With no avatar loaded yet the face is left as it is; LobbyView.ShowInfoUser sets the
        // sprite later, once there is one.
        if (MyInfo.sprAvatar is { } known) Avatar.Face.Sprite = known;
        Chips = MoneyPill.Chips(controller.ShopOnClick);
        Gems = MoneyPill.Gems(controller.ShopOnClick_GEM);
        var account = controller.AccountPanels;
        var btnAvatar = new Button(controller.BtnAvatarOnClick) { Name = "Avatar" }.Holding(Avatar);
        var btnCosmetics = Theme.RoundButton("Icon/Crown", () => SoundManager.ClickThen(account.OpenPanelShopBorAvatar)).Named("Cosmetics");
        var btnModule = Theme.RoundButton("Icon/Menu", controller.ModuleOnClick);
        Tags = new Row(10, new Button(() => SoundManager.ClickThen(account.InfoUser.MoPanelVipNgoaiTrangHome)).Holding(TxtVipInHome));
        Left = new Row(16, btnAvatar, new Column(4, PlayerName, Tags) { Align = Align.Start });
        Right = new Row(16, btnCosmetics, btnModule);
        AddRange(
            Theme.Bar(BandHeight, atTop: true),
            Left.Anchored(Anchor.Left, 24),
            new Row(24, Chips, Gems),
            Right.Anchored(Anchor.Right, 24));
    }

    public Avatar Avatar { get; } = new(84);

    public Label PlayerName { get; } = Theme.Name(300, 27, Align.Start).With(label => label.Weight = Weight.Bold);

    public Badge TxtVipInHome { get; } = Badge.Vip();

    public MoneyPill Chips { get; }

    public MoneyPill Gems { get; }

    /// <summary>The badges under the name.</summary>
    public Row Tags { get; }

    public Row Left { get; }

    public Row Right { get; }
}
