using Tavrell.Domain.Community;
using Tavrell.Domain.Tables;

namespace Tavrell.Client.Tables;

/// <summary>
/// Draws the throws at a table and reports the player's own. A throw is reported when it lands; one that a cannon or a protector
/// answers is reported only as that answer. Seats are known by position, 0 being the own one.
/// </summary>
public sealed class ItemThrowing(IReadOnlyList<ISocialSeat> seats) : Node
{
    const float FlightSeconds = 1, AnswerDelay = 0.3f, FigureDistance = 110;

    // How far from the centre a figure can stand and still be whole on the canvas.
    static readonly Vector2 FigureReach = Stage.CanvasSize / 2 - new Vector2(110);

    string IdBangChinhMinh = "", IdBangMaster = "";

    public void ResponseNemBoom(GamePacket packet)
    {
        if ((packet.param[Bomb.FromKey], packet.param[Bomb.ToKey], packet.param[Bomb.KindKey]) is not (int from, int to, int kind))
            return;
        var exchange = new ThrowRules(IdBangMaster, DataHelper.DicThanBai).Receive(new Bomb(from, to, kind), MyInfo.SFS_ID, SeatOf);
        if (exchange is { Answer: { } protector })
            GoiThanBai(exchange.From, exchange.To, exchange.Kind, protector, sentRequest: false);
        else if (exchange is not null)
            SinhBoom_DiChuyenToiViTri(exchange.From, exchange.To, exchange.Kind, Send: false);
    }

    /// <summary>The player's throw at a member of the master clan, whose cannon fires back.</summary>
    public void PhanDame(int Enemy, int LoaiBoom) => GoiThanBai(0, Enemy, LoaiBoom, ThrowRules.Cannon, sentRequest: true);

    /// <summary>
    /// A throw, drawn and not sent, and the answer that leaves while it is still in the air; only an answer to be sent stops at a seat
    /// left meanwhile.
    /// </summary>
    public void GoiThanBai(int ViTri_Nem, int Vitri_ThanBai, int loaiboom, int loaiThanBai, bool sentRequest)
    {
        SinhBoom_DiChuyenToiViTri(ViTri_Nem, Vitri_ThanBai, loaiboom, Send: false);
        this.Run(WaitTest(ViTri_Nem, Vitri_ThanBai, loaiThanBai, sentRequest));
    }

    /// <summary>One flight. One that is to be sent does not start when the other player's seat is empty.</summary>
    public void SinhBoom_DiChuyenToiViTri(int ViTriSinh, int ViTriNem, int loaiBoom, bool Send, int LoaiBoom_PhanDame = ThrowRules.Cannon)
    {
        var isReturn = loaiBoom == Bomb.ReturnKind;
        Action? report = null;
        if (Send)
        {
            if (GetSfsIdEnemy(isReturn ? ViTriSinh : ViTriNem) is not { } other)
                return;
            var bomb = isReturn ? new Bomb(other, MyInfo.SFS_ID, loaiBoom) : new Bomb(MyInfo.SFS_ID, other, loaiBoom);
            report = () => SendBomb(bomb);
        }
        var (start, target) = (XacDinhViTriNem(ViTriSinh), XacDinhViTriNem(ViTriNem));
        var protector = isReturn ? Protector.Of(LoaiBoom_PhanDame) : null;
        var item = TaoBoomTaiViTriSinh(protector?.ReturnItem ?? ItemLook.Throwable[loaiBoom], start);
        item.Init(target);
        item.NemBoom(report, loaiBoom, FlightSeconds);
        if (protector is not null)
            TAO_PHANDAME(protector, start, target - start);
    }

    protected override void OnCreated()
    {
        LayThongTinBangChinhMinh();
        LayThongTinThanBai();
    }

    static void LayThongTinThanBai() => API.Instance.RequestGetData_userAvoidItem(RspLayThongTinThanBai);

    static void RspLayThongTinThanBai(string answer) => ThrowRules.ReadProtectors(answer, DataHelper.DicThanBai);

    static void SendBomb(Bomb bomb)
    {
        if (bomb.From != bomb.To)
            SFS.Instance.SendBoomRequest(
                new GamePacket(Bomb.Command).Put(Bomb.FromKey, bomb.From).Put(Bomb.ToKey, bomb.To).Put(Bomb.KindKey, bomb.Kind));
    }

    IEnumerable<Wait> WaitTest(int ViTri_Nem, int Vitri_ThanBai, int loaiThanBai, bool sentRequest)
    {
        yield return Wait.Seconds(AnswerDelay);
        SinhBoom_DiChuyenToiViTri(Vitri_ThanBai, ViTri_Nem, Bomb.ReturnKind, sentRequest, loaiThanBai);
    }

    int? GetSfsIdEnemy(int id_ViTriBom) => seats[id_ViTriBom].Occupant?.SfsId;

    Vector2 XacDinhViTriNem(int ViTriNem) => seats[ViTriNem].AvatarPosition;

    ItemBoomControll TaoBoomTaiViTriSinh(ItemLook look, Vector2 start) =>
        Add(new ItemBoomControll(look)).With(item => item.WorldPosition = start);

    // The figure steps out in front of its player, under every item so that it hides no landing.
    void TAO_PHANDAME(Protector protector, Vector2 seat, Vector2 way)
    {
        var place = way == Vector2.Zero ? seat : seat + Vector2.Normalize(way) * FigureDistance;
        Insert(0, new CanonControll(protector, way)).WorldPosition = Vector2.Clamp(place, -FigureReach, FigureReach);
    }

    void LayThongTinBangChinhMinh() => API.Instance.RequestLayIdBangHoi(MyInfo.ID, RspLayIdBangChinhMinh);

    void RspLayIdBangChinhMinh(string answer)
    {
        if (ClanStanding.Fetch(answer).Value is { } clans) (IdBangChinhMinh, IdBangMaster) = (clans.Clan, clans.MasterClan);
    }

    ThrowSeat SeatOf(int sfsId)
    {
        if (sfsId == MyInfo.SFS_ID)
            return new ThrowSeat(0, MyInfo.ID, IdBangChinhMinh);
        for (var position = seats.Count - 1; position > 0; position--)
        {
            if (seats[position].Occupant is { } player && player.SfsId == sfsId)
                return new ThrowSeat(position, player.Variables.Uid, player.Variables.ClanId);
        }
        return new ThrowSeat();
    }
}
