namespace Tavrell.Client.Home;

/// <summary>
/// Bursts a reward into coins that fly to a chip counter. Calls that overlap make one batch. While a batch flies over the home
/// screen it holds the headers: the home counter climbs coin by coin, and when the batch ends the headers show the balance, which
/// is the server's whatever answers were written meanwhile, and however many.
/// </summary>
public sealed class AnimHomeController : Node, IRewardAnimator
{
    const int PooledCoins = 15;
    const float Scatter = 1.5f * Stage.UnitsPerWorldUnit;

    readonly List<Picture> goldList = [];
    readonly List<Action> completions = [];
    ObjectPool<Picture> goldPool;
    Hold<HeaderWait>? counter;
    int numGoldComplete;
    long shownGold;

    public AnimHomeController()
    {
        goldPool = NewPool();
        Owner.Scenes.Loaded += _ => resetGold();
    }

    public static AnimHomeController api => Stage.Get<AnimHomeController>();

    /// <summary>Starts over with a fresh pool of coins.</summary>
    public void init()
    {
        resetGold();
        DestroyChildren();
        goldPool = NewPool();
    }

    public bool checkIsAnimatingAll() => goldList.Count > 0;

    /// <summary>
    /// With <paramref name="isAddChip"/>, a reward on the home screen is credited at once and only the counter lags behind. So it
    /// survives a scene change, and a total that the server sends in mid-flight is neither overwritten nor added to.
    /// </summary>
    public void playGold(int addedGold, int numPrefab, Vector2 originPos, Node targetMove, Action? cb, bool isAddChip)
    {
        if (addedGold == 0) return;
        if (!checkIsAnimatingAll()) shownGold = MyInfo.CHIP;
        // Taken before the caller writes the balance of its answer, which the headers show when the coins are in.
        if (counter is null && HomeViewV2.api is not null) counter = Run.Headers.Hold(this, "coins");
        var total = Saturating.Add(MyInfo.CHIP, addedGold);
        if (cb is not null) completions.Add(cb);
        for (var i = 0; i < numPrefab; i++)
            Launch(originPos, targetMove, delay: 0.05f + 0.01f * i, value: addedGold / numPrefab);
        // The headers are held, so the total shows when the coins are in.
        if (isAddChip && HomeViewV2.api is not null) MyInfo.CHIP = total;
    }

    /// <summary>Ends the batch at once, without its completion actions.</summary>
    public void resetGold()
    {
        foreach (var coin in goldList)
        {
            coin.StopTweens();
            goldPool.AddPool(coin);
        }
        goldList.Clear();
        completions.Clear();
        numGoldComplete = 0;
        counter?.Dispose();
        counter = null;
    }

    /// <summary>The pulse of a counter that a coin has hit. A new pulse starts over.</summary>
    public static void effectReceiveGold(Node target)
    {
        target.StopTweens();
        Step(target.Scaled(1), [0.8f, 1.1f, 0.9f, 1]);

        static void Step(Node node, float[] scales)
        {
            if (scales is [var next, .. var rest]) node.ScaleTo(next, 0.15f, Ease.Linear).Then(() => Step(node, rest));
        }
    }

    protected override void OnHidden() => resetGold();

    ObjectPool<Picture> NewPool() => new(PooledCoins, Add(new Node { Name = "Gold" }), cointPrefab);

    static Picture cointPrefab() => new("Home/Coin");

    void Launch(Vector2 origin, Node target, float delay, int value)
    {
        var coin = goldPool.GetPool();
        goldList.Add(coin);
        coin.WorldPosition = origin;
        coin.Scaled(0.3f).ScaleTo(0.7f, 0.65f, Ease.OutSine);
        var offset = new Vector2(Stage.Random.NextSingle() * 2 - 1, Stage.Random.NextSingle() * 2 - 1) * Scatter;
        coin.MoveToWorld(origin + offset, 0.2f, Ease.OutBack)
            .Then(() => coin.MoveToWorld(target.WorldPosition, 0.5f).Delay(delay).Then(() => Land(coin, target, value)));
    }

    void Land(Picture coin, Node target, int value)
    {
        coin.Shown = false;
        effectReceiveGold(HomeViewV2.api?.getTxtChipUser() ?? target);
        SoundManager.PlayClick();
        ShowCounter(shownGold = Saturating.Add(shownGold, value));
        if (++numGoldComplete < goldList.Count) return;
        var due = completions.ToList();
        resetGold();
        due.ForEach(Owner.Guard);
    }

    /// <summary>The counter's climb, drawn only while no other screen holds the headers for a moment of its own.</summary>
    void ShowCounter(long chips)
    {
        if (HomeViewV2.api is { } home && !Run.Headers.HoldsBesides(home.getTxtChipUser(), counter))
            home.UpdateChip(Utilities.GetStringMoneyByLong(chips));
    }
}
