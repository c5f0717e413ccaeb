using Tavrell.Client.Tests.Account;

namespace Tavrell.Client.Tests.Estates;

static class SafeSteps
{
    extension(Journey game)
    {
        /// <summary>Opens the safe from the profile's menu and fills the form that creates one, without sending it.</summary>
        public void FillNewSafe()
        {
            game.Tap("Avatar", "Két sắt");
            game.Fill("Mật khẩu két", "0123");
            game.Fill("Xác nhận mật khẩu", "0123");
            game.Fill("Email", "lan@example.vn");
        }
    }
}
