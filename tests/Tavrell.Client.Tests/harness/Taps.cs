namespace Tavrell.Client.Tests;

static class Taps
{
    extension(Journey game)
    {
        /// <summary>
        /// Taps a control twice within one frame, as an impatient player does, then once more on each of the next frames, while the
        /// answers to what it sent are held back, and gives the number of requests that went to the path or command.
        /// </summary>
        public int TapsBeforeTheAnswer(Node control, Func<int> sent)
        {
            var point = game.Stage.Viewport.ToPixel(game.PointOn(control));
            game.Stage.Input.PointerPressed(point);
            game.Stage.Input.PointerReleased(point);
            game.Click(control);
            for (var frame = 0; frame < 3; frame++)
            {
                game.Step();
                if (game.CanReach(control)) game.Click(control);
            }
            game.Step();
            return sent();
        }
    }
}
