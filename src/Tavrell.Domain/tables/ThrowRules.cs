namespace Tavrell.Domain.Tables;

/// <summary>A player as the throwing rules see one. The default stands for somebody who is not seated here.</summary>
/// <param name="ViTri">The seat on this screen; 0 is the own seat.</param>
/// <param name="IdBang">The clan; empty for none.</param>
public sealed record ThrowSeat(int ViTri = 0, string UserId = "", string IdBang = "");

/// <summary>What is drawn for one throw: an item flying between two seats of this screen, and perhaps an answer flying back.</summary>
/// <param name="Answer">The protector who answers (<see cref="ThrowRules.Cannon"/> for a reflection), or null for a plain throw.</param>
public sealed record Exchange(int From, int To, int Kind, int? Answer = null);

/// <summary>Decides which throws are turned back, and what each client at the table draws for a throw that it is told of.</summary>
/// <param name="protectors">The protector item that each account holds.</param>
public sealed class ThrowRules(string IdBangMaster, IReadOnlyDictionary<string, int> protectors)
{
    public const int Cannon = 0;
    const int NoProtector = -1;

    /// <summary>A member of the master clan reflects the throws of everybody outside that clan.</summary>
    public bool CheckPhanDame(string idBangUser_Nem, string idBangUser_BiNem) =>
        idBangUser_BiNem != "" && idBangUser_BiNem != idBangUser_Nem && idBangUser_BiNem == IdBangMaster;

    public int? CheckDicThanBai(string idUser) => protectors.TryGetValue(idUser, out var item) && item != NoProtector ? item : null;

    /// <summary>A throw with its answer, if the target has one. The cannon goes before a protector.</summary>
    public Exchange Throw(ThrowSeat thrower, ThrowSeat target, int kind) =>
        new(thrower.ViTri, target.ViTri, kind, CheckPhanDame(thrower.IdBang, target.IdBang) ? Cannon : CheckDicThanBai(target.UserId));

    /// <summary>What to draw for a throw that the server passed on; null when it is drawn already or makes no sense here.</summary>
    public Exchange? Receive(Bomb bomb, int ownId, Func<int, ThrowSeat> seatOf)
    {
        if (!bomb.IsKnownKind)
            return null;
        var (from, to) = (seatOf(bomb.From), seatOf(bomb.To));
        if (bomb.From == ownId)
            return bomb.IsReturn ? NguoiNem(own: from, thrower: to) : null;
        return bomb.To == ownId ? NguoiBiNem(bomb, from, to) : NguoiThuBa(bomb, from, to);
    }

    // A return throw does not say what was thrown first, so the views that redraw it pick an item.
    Exchange? NguoiNem(ThrowSeat own, ThrowSeat thrower) => Throw(thrower, own, 0) is { Answer: not null } answered ? answered : null;

    Exchange? NguoiBiNem(Bomb bomb, ThrowSeat thrower, ThrowSeat own) => bomb.IsReturn ? null : Throw(thrower, own, bomb.Kind);

    Exchange? NguoiThuBa(Bomb bomb, ThrowSeat from, ThrowSeat to)
    {
        if (!bomb.IsReturn)
            return new Exchange(from.ViTri, to.ViTri, bomb.Kind, CheckPhanDame(from.IdBang, to.IdBang) ? Cannon : null);
        if (CheckPhanDame(to.IdBang, from.IdBang))
            return new Exchange(to.ViTri, from.ViTri, 0, Cannon);
        return CheckDicThanBai(from.UserId) is { } protector ? new Exchange(to.ViTri, from.ViTri, 1, protector) : null;
    }

    /// <summary>
    /// Reads the list of protectors into a table emptied first, as a table that opens asks for its own players: a fetch that failed
    /// or holds no list leaves it empty rather than keeping another table's. An account's first entry counts; one without a whole
    /// item id is skipped.
    /// </summary>
    public static void ReadProtectors(string? answer, IDictionary<string, int> into)
    {
        into.Clear();
        var protectors = FetchedList.Read(answer, entry =>
            entry["user_id"].Text is not "" and var account && entry["item_id"].IntOrNull is { } item ? new Protector(account, item) : null);
        foreach (var protector in protectors.Items)
            into.TryAdd(protector.Account, protector.Item);
    }

    sealed record Protector(string Account, int Item);
}
