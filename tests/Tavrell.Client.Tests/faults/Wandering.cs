using Tavrell.Client.Tests.Account;
using Tavrell.Client.Cards;
using Tavrell.DevServer.Cards;

namespace Tavrell.Client.Tests.Faults;

/// <summary>Getting about with nothing but the pointer, wherever the player happens to be.</summary>
static class Wandering
{
    public const long Purse = 20_000_000;

    /// <summary>What a player tries in order to get home, best first.</summary>
    static readonly string[] WaysOut = ["Close", "Đóng", "Đồng ý", "Đồng Ý", "Back", "Hủy", "Chơi ngay"];

    extension(Journey game)
    {
        /// <summary>The balance as the server's ledger has it.</summary>
        public long Chips => game.Server.Server.Ledger.Balance(game.Me.ID);

        public CardTable? Table => game.Server.Server.Zone.FindByAccount(game.Me.ID)?.GameRoom as CardTable;

        public bool ShowsBalance => game.Me.CHIP == game.Chips && ((string[])
            [Utilities.GetStringMoneyByLong(game.Chips), Utilities.GetStringMoneyByLongBigSmall(game.Chips)]).Any(game.Sees);

        public void SetChips(long chips)
        {
            game.Server.SetChips(game.Me.ID, chips);
            game.Player.SendChips();
            game.Step();
        }

        /// <summary>From the home screen, with a full purse.</summary>
        public void GoTo(Place place)
        {
            // Wandering may have signed in as a guest, who may not pay and has neither a clan nor the moderators' tab.
            if (game.Me.NAME != place.Player && place.Scene != GameScene.LoginScene)
                game.SignInAs(place.Player);
            game.SetChips(Purse);
            game.TryClick("PreviousGames");
            foreach (var control in place.Way)
            {
                game.Step(0.3 + game.Wire.Lag);
                if (game.TryFind(control) is null)
                    game.Unobstructed();
                game.Click(control);
            }
            if (place.Open is { } open)
                game.Do(open);
            game.UntilScene(place.Scene, 5);
        }

        /// <summary>Logs out from wherever the player is and signs in with the name and password.</summary>
        public void SignInAs(string name)
        {
            game.GoHome(mayTimeOut: true);
            game.GoTo(Place.Named("Login"));
            game.SignIn(name);
            game.UntilScene(GameScene.HomeSceneV2, 10);
            game.Unobstructed();
        }

        /// <summary>Closes what is open and goes back until the home screen lies free. Fails where there is no way out.</summary>
        /// <param name="mayTimeOut">Whether an answer was lost, so that the player has to sit out the loading overlay.</param>
        public void GoHome(bool mayTimeOut = false)
        {
            var tried = new List<string?>();
            while (tried.Count < 60)
            {
                game.Step(0.3 + game.Wire.Lag + game.Web.Lag);
                game.Until(() => !game.IsWaiting || game.Sees(ConstText.Close), mayTimeOut ? 31 : 10, "the wait ends");
                if (game.Scene == GameScene.HomeSceneV2 && game.All<Modal>().Count == 0)
                    return;
                // A way that led nowhere three times running is passed over: a question may stay up after its OK.
                var stuck = tried.Count >= 3 && tried.TakeLast(3).Distinct().Count() == 1 ? tried[^1] : null;
                tried.Add(WaysOut.Where(way => way != stuck).FirstOrDefault(game.TryClick));
                if (tried[^1] is null)
                    game.Click(new Vector2(-790, 0));
            }
            throw game.Failure($"There is no way home by {string.Join(", ", tried.TakeLast(6))}");
        }

        public bool TryClick(string control)
        {
            var node = control == Place.AnyCard
                ? game.All<CardFace>().FirstOrDefault(card => card is { FaceUp: true, WorldPosition.Y: < -250 } && game.CanReach(card))
                : game.TryFind(control);
            if (node is not null)
                game.Click(node);
            return node is not null;
        }

        /// <summary>Makes the place's moves every other second.</summary>
        public void PlayUntil(Place place, Func<bool> done, double seconds = 300)
        {
            for (var waited = 0; !done(); waited += 2)
            {
                if (waited > seconds)
                    throw game.Failure($"The play goes on after {seconds} s");
                foreach (var move in place.Moves.TakeWhile(_ => !done()))
                    game.TryClick(move);
                for (var tenths = 0; tenths < 20 && !done(); tenths++)
                    game.Step(0.1);
            }
        }

        /// <summary>Plays until the result of one more hand or round has come.</summary>
        public void PlayRound(Place place)
        {
            var from = game.Wire.Answers.Count;
            game.PlayUntil(place, () => game.Wire.Answers.FindIndex(from, answer => answer.cmd == place.Result) >= 0);
        }
    }
}
