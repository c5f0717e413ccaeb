/*
 * Adds shared steps for the login screen to Journey, so that tests act through labels as a player
 * would. SignIn and SignUp end at the last click; the caller waits for the outcome.
 */
namespace Tavrell.Client.Tests.Account;

static class AccountSteps
{
    extension(Journey game)
    {
        public void SignIn(string name, string password = TestServer.Password)
        {
            game.Fill("Tên đăng nhập", name);
            game.Fill("Mật khẩu", password);
            game.Click("Đăng nhập");
        }

        public void SignUp(string name)
        {
            game.Click("Tạo tài khoản");
            game.Fill("Tên đăng nhập", name);
            game.Press(Key.Enter);
            // Type names no field: the password goes wherever Enter has left the keyboard.
            game.Type(TestServer.Password);
            game.Fill("Confirmation", TestServer.Password);
            game.Click("Đăng ký");
        }

        /// <summary>Clicks each control in turn, leaving time for answers to come and popups to open.</summary>
        public void Tap(params string[] controls)
        {
            foreach (var control in controls)
            {
                game.Click(control);
                game.Step(0.4);
            }
        }
    }
}
