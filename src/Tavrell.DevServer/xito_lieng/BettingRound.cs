using Tavrell.Domain.XiToLieng;

namespace Tavrell.DevServer.XiToLieng;

/// <summary>Whose turn it is in one round of bets, and what each may do. It moves no money.</summary>
public sealed class BettingRound
{
    readonly IReadOnlyList<Bettor> bettors;
    readonly int raisingTurns;
    readonly long paidBefore;
    readonly Dictionary<Bettor, int> betsMade = [];
    Bettor? checker;

    /// <param name="bettors">In seat order.</param>
    /// <param name="first">Acts first, or else the next one who can.</param>
    /// <param name="raisingTurns">A player who has bet so often in this round can only call or fold.</param>
    public BettingRound(IReadOnlyList<Bettor> bettors, Bettor first, int raisingTurns)
    {
        (this.bettors, this.raisingTurns) = (bettors, raisingTurns);
        paidBefore = Level;
        Actor = NextFrom(first);
    }

    /// <summary>Null when the round is over.</summary>
    public Bettor? Actor { get; private set; }

    /// <summary>Only the first to act may check.</summary>
    public bool MayCheck { get; private set; } = true;

    /// <summary>The highest total bet of this round; 0 until somebody opens.</summary>
    public long Highest => Math.Max(0, Level - paidBefore);

    public long Pot => bettors.Sum(bettor => bettor.Paid);

    long Level => bettors.Where(bettor => !bettor.HasFolded).Max(bettor => bettor.Paid);

    public long Owed(Bettor bettor) => Level - bettor.Paid;

    public bool MayRaise(Bettor bettor) => betsMade.GetValueOrDefault(bettor) < raisingTurns && Headroom(bettor) > 0;

    /// <summary>
    /// What the actor's bet comes to. It is cut to the actor's chips and to what some opponent can match, and where nothing is
    /// left of a raise it is announced as a call.
    /// </summary>
    /// <param name="raiseBy">What the code asks on top of the call.</param>
    public (XTAction Code, long Chips) Limit(Bettor actor, XTAction code, long raiseBy)
    {
        var owed = Owed(actor);
        var chips = Math.Min(actor.Player.Chips, owed + (MayRaise(actor) ? Math.Min(raiseBy, Headroom(actor)) : 0));
        return (chips > owed || (code == XTAction.RaiseAll && chips == actor.Player.Chips) ? code : XTAction.Raise, chips);
    }

    /// <summary>The actor has paid a bet.</summary>
    public void Bet(Bettor actor)
    {
        betsMade[actor] = betsMade.GetValueOrDefault(actor) + 1;
        PassTurn(actor);
    }

    public void Check(Bettor actor) => PassTurn(checker = actor);

    /// <summary>Somebody has folded, in turn or by leaving. False when the turn stays where it was.</summary>
    public bool Folded(Bettor folder)
    {
        if (Actor is null || (Actor != folder && MustAct(Actor))) return false;
        PassTurn(Actor);
        return true;
    }

    void PassTurn(Bettor from) => (MayCheck, Actor) = (false, NextFrom(from));

    Bettor? NextFrom(Bettor start) => bettors.Concat(bettors).SkipWhile(bettor => bettor != start).FirstOrDefault(MustAct);

    bool MustAct(Bettor bettor) => bettor.CanAct && (Owed(bettor) > 0
        || (bettor != checker && !betsMade.ContainsKey(bettor) && bettors.Any(other => other != bettor && other.CanAct)));

    long Headroom(Bettor bettor) =>
        bettors.Where(other => other != bettor && !other.HasFolded).Select(other => other.Reach).DefaultIfEmpty().Max() - Level;
}
