/*
 * Checks a new account's form, sends it once the init answer shows no maintenance, and signs in
 * with the result through the login screen's own sign-in button. The sign-up answer is judged by
 * its code first and by its account id after that. What the player then sees depends on the
 * machine's isAutoSignUp and current way, both read when the answer arrives.
 */
using Tavrell.Domain.Account;

namespace Tavrell.Client.Account;

/// <summary>Creates an account and signs in with it.</summary>
sealed class SignUpFlow(LoginController login)
{
    const int NameRefused = 500;

    LoginView View => login.View;

    public void BtnSignUpOnClick(string name, string password, string confirmation)
    {
        SoundManager.PlayClick();
        login.SignIn.UnlessInMaintenance(() => SignUp(name, password, confirmation));
    }

    void SignUp(string name, string password, string confirmation)
    {
        var complaint = Credentials.CheckSignUp(name, password, confirmation);
        // No complaint writes an empty text, which clears the error of an earlier try before the
        // request goes out.
        View.ShowErrorSignUp(complaint ?? "");
        if (complaint is null)
            API.Instance.RequestSignUp(name, password, login.WhileHere<string>(text => RspSignUp(JsonTree.Parse(text), name, password)));
    }

    void RspSignUp(JsonTree answer, string name, string password)
    {
        switch (answer[API.CODE].Int)
        {
            case NameRefused or SignInAnswer.NameTaken:
                View.ShowErrorSignUp(ConstText.UsernameExist);
                if (login.SignIn.isAutoSignUp) login.autoSignUp();
                break;
            case SignInAnswer.DeviceFull:
                View.ShowErrorSignUp(ConstText.LimitDevice);
                AlertController.api.showAlert(ConstText.LimitDevice);
                // The sign-in goes on with the name and password found in this answer, not with
                // those typed.
                autoSignComplete(answer["user_name"].Text, answer["pass"].Text);
                break;
            case var _ when answer[API.ID].Text != "":
                if (!login.SignIn.isAutoSignUp)
                {
                    login.BtnParentOnClick(playClick: false);
                    View.ShowInfoSignUp("", "", "");
                    View.ShowErrorSignIn(ConstText.SignUpSuccess, isGoodNews: true);
                }
                autoSignComplete(name, password);
                break;
        }
        LoadingManager.Instance.ENABLE = false;
    }

    void autoSignComplete(string name, string password)
    {
        // A device login that is not automatic only empties the form. The automatic one counts as
        // such too once its answer was read, because signUpQuickRespone goes on with a new
        // Way.Device().
        if (login.SignIn.State.Way is Way.Device { Automatic: false })
        {
            View.ShowInfoSignIn("", "");
            return;
        }
        View.ShowInfoSignIn(name, password);
        login.BtnSignInOnClick(name, password, playClick: false);
    }
}
