namespace Tavrell.Client;

/// <summary>Repeats an action faster and faster while a button is held. The repeat ends with its owner.</summary>
public sealed class HoldButtonHelper(Node owner)
{
    const double FullSpeed = 0.02;
    static readonly double[] RunUp = [0.3, 0.2, 0.1, 0];

    Routine? holdButton;

    /// <summary>The button went down.</summary>
    public void Run(Action<int> callback, int param)
    {
        Remove();
        holdButton = owner.Run(Repeat(callback, param));
    }

    /// <summary>The button came up.</summary>
    public void Remove() => holdButton?.Stop();

    /// <summary>Repeats the step while the button is held; the click that ends the press steps once more and stops the repeat.</summary>
    public T Repeats<T>(T button, Action<int> step, int param = 0) where T : Button
    {
        button.Pressed += () => Run(step, param);
        button.Released += Remove;
        button.Clicked = () =>
        {
            Remove();
            step(param);
        };
        return button;
    }

    static IEnumerable<Wait> Repeat(Action<int> callback, int param)
    {
        for (var call = 0; ; call++)
        {
            yield return Wait.Seconds(call < RunUp.Length ? RunUp[call] : FullSpeed);
            callback(param);
        }
    }
}
