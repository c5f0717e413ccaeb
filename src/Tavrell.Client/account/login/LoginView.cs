/*
 * Lays out the login screen and passes what the player does to LoginController, keeping no login
 * state itself. The constructor builds both forms, the name choice and the links; the controller
 * then drives the view through the Show, Set and Close methods. Two switches decide what is
 * visible: SetEnablePanel picks the sign-in or the sign-up form, and the name choice takes the
 * place of the whole middle part. The text fields are the only store of what was typed, and are
 * read at the moment of a click or an Enter.
 */
namespace Tavrell.Client.Account;

/// <summary>The login screen: the title with quick play beside the sign-in or sign-up form, over the bay.</summary>
public sealed class LoginView : Node
{
    const float FormWidth = 480;

    readonly TextField inputUsernameSignIn = Theme.Field(ConstText.Username);
    readonly TextField inputPasswordSignIn = Theme.Field(ConstText.Password, masked: true);
    readonly TextField inputUsernameSignUp = Theme.Field(ConstText.Username);
    readonly TextField inputPasswordSignUp = Theme.Field(ConstText.Password, masked: true);
    readonly TextField inputConfirmSignUp = Theme.Field(ConstText.Password, masked: true).Named("Confirmation");
    readonly Label txtErrorSignIn = Theme.ErrorLine().Sized(FormWidth, 34), txtErrorSignUp = Theme.ErrorLine().Sized(FormWidth, 34);
    readonly Node MIDDLE, panelSignIn, panelSignUp;
    readonly TenDangnhapController TenDangNhap;

    internal LoginView(LoginController login)
    {
        Stretch = Stretch.Window;
        Add(new BayBackdrop());
        panelSignIn = SignInPanel(login);
        // Starts hidden to agree with isPanelSignIn, which is true at first in LoginController.
        panelSignUp = SignUpPanel(login).Hidden();
        // Logo, quick play and both forms share this parent, so hiding it clears them together for
        // the name choice. The links and version line are added outside it and stay.
        MIDDLE = Add(new Node().Holding(
            new Picture("Login/Logo").At(-330, 80),
            Theme.PrimaryButton(ConstText.Quick_Game, login.LoginWithGuest, 380, 96).At(-330, -250),
            panelSignIn,
            panelSignUp));
        // The method group binds to login.SignIn right here, so LoginController must create its
        // SignInMachine before this view.
        TenDangNhap = Add(new TenDangnhapController(login.KiemTraTen, login.SignIn.CloseNameChoice).Hidden());
        Add(new Row(
            36,
            Outlink("Icon/Phone", "Hotline", login.callHotLine),
            Outlink("Icon/Globe", "Cộng đồng", login.showFanPage),
            Outlink("Icon/Download", "Cập nhật", login.showUpdatePage)).Anchored(Anchor.Bottom, -330, 20));
        var txtFaceId = Theme.Muted(Config.SocialAppId, 20).With(label => label.MaxWidth = 320);
        var txtVersion = Theme.Muted($"v{API.VersionUpdate}.{API.Version}.{Config.sVersion}", 20);
        Add(new Row(24, txtFaceId, txtVersion).Anchored(Anchor.Bottom, 400, 34));
    }

    /// <summary>
    /// An empty name has a meaning for loginWithGameAccount: it starts an automatic device login
    /// instead of an account login.
    /// </summary>
    public string SignInName => inputUsernameSignIn.Text;

    public string SignInPassword => inputPasswordSignIn.Text;

    public void ShowInfoSignIn(string name, string password) => (inputUsernameSignIn.Text, inputPasswordSignIn.Text) = (name, password);

    public void ShowInfoSignUp(string name, string password, string confirmation) =>
        (inputUsernameSignUp.Text, inputPasswordSignUp.Text, inputConfirmSignUp.Text) = (name, password, confirmation);

    /// <summary>
    /// Exactly one of the two forms is shown after each call.
    /// </summary>
    public void SetEnablePanel(bool isSignIn) => (panelSignIn.Shown, panelSignUp.Shown) = (isSignIn, !isSignIn);

    /// <summary>
    /// The colour is set on each call, so an error that follows good news does not stay in the
    /// success colour.
    /// </summary>
    public void ShowErrorSignIn(string text, bool isGoodNews = false) =>
        (txtErrorSignIn.Text, txtErrorSignIn.Color) = (text, isGoodNews ? Palette.Success : Palette.Error);

    public void ShowErrorSignUp(string text) => txtErrorSignUp.Text = text;

    /// <summary>
    /// The choice is filled before it is shown, so the previous names are not seen.
    /// </summary>
    public void ShowTenDangNhap(string name, IReadOnlyList<string> suggestions, bool usable)
    {
        TenDangNhap.ShowTenGoiY(name, suggestions, usable);
        (MIDDLE.Shown, TenDangNhap.Shown) = (false, true);
    }

    /// <summary>
    /// LoginController calls this on every Waiting state, even when no name choice was open, so it
    /// must work as a plain reset.
    /// </summary>
    public void CloseTenDangNhap()
    {
        TenDangNhap.ClearData();
        (MIDDLE.Shown, TenDangNhap.Shown) = (true, false);
    }

    Node SignInPanel(LoginController login)
    {
        // Shared by the button and by Enter in the password field; Enter in the name field only
        // moves the focus on.
        void SignIn() => login.BtnSignInOnClick(SignInName, SignInPassword, playClick: true);
        inputUsernameSignIn.Submitted += inputPasswordSignIn.Focus;
        inputPasswordSignIn.Submitted += SignIn;
        var btnSignIn = Theme.SecondaryButton(ConstText.SignIn, SignIn, FormWidth);
        var btnFogetPass = Theme.Link(ConstText.FogetPassword, login.BtnFogetPasswordOnClick);
        var btnParent = Theme.Link("Tạo tài khoản", () => login.BtnParentOnClick(true));
        // Two buttons of 232 and the gap of 16 add up to 480, the FormWidth.
        var btnLoginFace = Theme.QuietButton("Mạng xã hội", login.loginWithFaceBook, 232);
        return Form(
            "ĐĂNG NHẬP",
            inputUsernameSignIn,
            inputPasswordSignIn,
            txtErrorSignIn,
            btnSignIn,
            new Row(0, btnFogetPass, btnParent) { Width = FormWidth - 16, Justify = Align.Fill },
            new Row(16, Theme.Rule(196), Theme.Muted("hoặc"), Theme.Rule(196)),
            new Row(16, btnLoginFace, Theme.QuietButton("Chơi tiếp", () => login.loginWithGameAccount(playClick: true), 232)));
    }

    Node SignUpPanel(LoginController login)
    {
        // Hands over all three texts as typed, and compares the password with its confirmation
        // nowhere in this view.
        void SignUp() => login.SignUp.BtnSignUpOnClick(inputUsernameSignUp.Text, inputPasswordSignUp.Text, inputConfirmSignUp.Text);
        inputUsernameSignUp.Submitted += inputPasswordSignUp.Focus;
        inputPasswordSignUp.Submitted += inputConfirmSignUp.Focus;
        inputConfirmSignUp.Submitted += SignUp;
        var btnSignUp = Theme.SecondaryButton(ConstText.SignUp, SignUp, FormWidth);
        var btnParent2 = Theme.Link("Đã có tài khoản", () => login.BtnParentOnClick(true));
        return Form(
            "ĐĂNG KÝ",
            inputUsernameSignUp,
            inputPasswordSignUp,
            new Column(8, Theme.Muted("Nhập lại mật khẩu"), inputConfirmSignUp) { Align = Align.Start },
            txtErrorSignUp,
            btnSignUp,
            btnParent2);
    }

    /// <summary>
    /// The ribbon sits across the top edge of the form, so the larger padding of 68 keeps the first
    /// row clear of it.
    /// </summary>
    static Column Form(string title, params IEnumerable<Node> rows) =>
        new Column(16, rows) { Background = Looks.Dialog, Padding = new(44, 68, 44, 36) }
            .Holding(new Ribbon(title).Anchored(Anchor.Top, 0, -34))
            .At(400, 0);

    static Button Outlink(string icon, string caption, Action clicked) => new Button(clicked).Holding(new Row(
        10, new Node { Background = Looks.Disc }.Sized(56).Holding(new Picture(icon).Sized(30)), Theme.Text(caption, 22)));

    /// <summary>The bay, cropped so that it covers a window of any proportions.</summary>
    sealed class BayBackdrop : Node
    {
        readonly Picture bay = new("Login/Bay");

        public BayBackdrop()
        {
            Stretch = Stretch.Window;
            Add(bay);
        }

        protected override void Arrange()
        {
            // The larger of the two ratios makes the picture reach both window sizes; the smaller
            // would leave bare strips. With a canvas of 1600 × 900 and a window of 2000 × 900, the
            // ratios are 1.25 and 1, so the bay becomes 2000 × 1125. The 225 of extra height then
            // gives a shift of 78.75. A factor above 0.5 would move a centred picture past its
            // spare half and uncover an edge.
            bay.Size = Stage.CanvasSize * Math.Max(Width / Stage.CanvasSize.X, Height / Stage.CanvasSize.Y);
            // A wide window loses mostly sky: the links at its foot need the dark water behind them.
            bay.Y = (bay.Height - Height) * 0.35f;
        }
    }
}
