/*
 * Gives the dice tests a shared vocabulary on top of Journey: entering a room with a known roll,
 * waiting for a phase, betting and reading what the screen shows. The room methods go through
 * Enter, which fixes the roll on the server before the room is opened. A test then usually waits
 * with UntilBetting, places bets, waits with UntilAnswer and reads the views.
 */
using Tavrell.Client.Dice;
using Tavrell.DevServer.Dice;
using Tavrell.Domain.Dice;

namespace Tavrell.Client.Tests.Dice;

static class DiceJourneys
{
    extension(Journey game)
    {
        public RoundTotals Totals => game.One<RoundTotals>();

        public List<string> LitPlaces => [.. game.All<BetPlaceView>().Where(place => place.IsLit).Select(place => place.Name).Order()];

        // Dice that are drawn on a bet place as its picture are left out, which leaves the thrown
        // ones.
        public List<int> RolledFaces => [.. game.All<Die>().Where(die => die.Parent is not BetPlaceView).Select(die => die.Face)];

        /// <summary>From the home screen into a room whose dice will fall as given, up to the start of the wait.</summary>
        public Journey InTaiXiu(int first = 2, int second = 3, int third = 6) =>
            game.Enter<TaiXiuRoom>("Tài Xỉu", GameScene.TaiXiuScene, new(first, second, third));

        public Journey InBauCua(int first, int second, int third) =>
            game.Enter<BauCuaRoom>("Bầu Cua", GameScene.BauCuaScene, new(first, second, third));

        public Journey InLucky(int first = 4, int second = 3, int third = 3)
        {
            game.Click("NextGames");
            game.Step(0.6);
            return game.Enter<LuckyRoom>("Tài Xỉu Mini", GameScene.TaiXiuMiniScene, new(first, second, third));
        }

        /// <summary>Until the first second of a betting window has passed.</summary>
        public Journey UntilBetting()
        {
            // Matches only when exactly one dial exists and it reads 14, so a screen without a
            // dial keeps waiting.
            game.Until(() => game.All<CountdownDial>() is [{ Digits.Text: "14" }]);
            game.Step();
            return game;
        }

        public void UntilAnswer(string command)
        {
            int Count() => game.Wire.Answers.Count(answer => answer.cmd == command);
            // Answers from earlier rounds stay in the list, so the wait is for the count to rise
            // above its present value, not for the command to be present.
            var before = Count();
            game.Until(() => Count() > before, 60, $"the answer {command} arrives");
        }

        public void Bet(string stake, string place)
        {
            // The stake must be chosen first, as the click on the place bets the chosen stake.
            game.Click($"Stake {stake}");
            game.Click(game.Place(place));
        }

        public BetPlaceView Place(string name) => game.All<BetPlaceView>().Single(place => place.Name == name);

        /// <summary>The chips on a place that stand for real stakes.</summary>
        public List<string> ChipsOn(string place) =>
            [.. game.Place(place).Chips.Where(chip => !chip.isBot).Select(chip => chip.Text.Text)];

        /// <summary>The lines of the open table, without its headings.</summary>
        public List<string> TableRows() => [.. game.All<ColumnsRow>().Skip(1).Select(row => string.Join(" | ", row.Texts))];

        Journey Enter<TRoom>(string tile, GameScene scene, DiceRoll roll) where TRoom : RoundRoom
        {
            // Set before the tile is clicked, so the roll is in place when the room is entered. It
            // stays the same for later rounds.
            game.Server.Server.Feature<TRoom>().Throw = () => roll;
            game.Click(tile);
            game.UntilScene(scene);
            game.Step(0.1);
            return game;
        }
    }
}
