/*
 * Holds the fixed table of fortune sticks that FortuneTelling draws from. Its Draw delegate picks
 * one entry of All, and Shake pays that stick's Chips into the player's balance in the same ledger
 * call that takes one stick away, then sends the texts to the client. The table is built once and
 * only read, so requests share it without copying.
 */
namespace Tavrell.DevServer.Estates;

/// <summary>The sticks in the pot: two of each grade, with a small chip gift that grows with the grade.</summary>
public static class FortuneSticks
{
    /// <summary>
    /// Number goes out as idxam and is not a position in the list: the numbers run 1, 7, 12 and so
    /// on with gaps. Verse is sent as poem, its lines parted by \n, and Meaning as content.
    /// </summary>
    public sealed record Stick(int Number, string Name, string Verse, string Meaning, long Chips);

    /// <summary>
    /// Changing an entry changes what a shake pays out. An even pick over these eight gives 152,000
    /// / 8 = 19,000 chips a stick on average.
    /// </summary>
    public static readonly IReadOnlyList<Stick> All =
    [
        new(1, "Quẻ Thượng Thượng",
            "Rồng bay gặp hội mây lành,\nCông danh rộng mở, lộc xanh đầy nhà.\nViệc xưa vướng mắc đã qua,\nThuận buồm xuôi gió, gần xa vẹn tròn.",
            "Đại cát. Cầu tài được tài, cầu danh được danh. Việc lớn nên làm ngay, có quý nhân nâng đỡ.", 50_000),
        new(7, "Quẻ Thượng Thượng",
            "Trăng rằm tỏ khắp non sông,\nHoa mai nở sớm đón xuân vào nhà.\nLòng ngay gặp vận hanh thông,\nTrên hòa dưới thuận, mọi đường đều xuôi.",
            "Đại cát. Gia đạo yên vui, buôn bán có lời, người đi xa sắp về.", 50_000),
        new(12, "Quẻ Thượng",
            "Thuyền về bến cũ bình yên,\nGió đưa lái nhẹ, tiền duyên đã thành.\nChớ nên nóng vội tranh giành,\nĐợi thêm ít bữa, lộc lành sẽ sang.",
            "Cát. Việc đang làm sẽ thành nhưng cần kiên nhẫn. Tình duyên tốt, nên giữ lời đã hứa.", 20_000),
        new(23, "Quẻ Thượng",
            "Cây ngay chẳng sợ gió lay,\nChăm vun gốc rễ, có ngày quả sai.\nBạn hiền giúp sức chung vai,\nĐường xa mấy dặm chẳng nài gian nan.",
            "Cát. Làm ăn chăm chỉ ắt có thành quả, nên hợp tác với bạn bè thân tín.", 20_000),
        new(31, "Quẻ Trung Bình",
            "Mây che nửa mặt trăng thanh,\nViệc còn dang dở chưa đành được ngay.\nGiữ lòng như nước trong đầy,\nQua cơn mưa bụi có ngày trời quang.",
            "Bình. Mọi việc còn chậm, chưa nên đổi nghề hay đi xa. Giữ sức khỏe, tránh tranh cãi.", 5_000),
        new(45, "Quẻ Trung Bình",
            "Ngựa hay còn đứng chờ yên,\nTiền tài chưa đến, chớ phiền lòng chi.\nBiết lui biết tới mà đi,\nNửa năm sau sẽ có khi đổi dời.",
            "Bình. Tài lộc đến muộn; biết tiến biết lui thì giữ được của. Việc cưới hỏi nên đợi.", 5_000),
        new(58, "Quẻ Hạ",
            "Đò ngang gặp lúc sóng to,\nSang sông chớ vội, hãy lo buộc thuyền.\nLời ngon chớ vội tin liền,\nGiữ tiền trong túi, bình yên trong nhà.",
            "Hung. Chưa nên đầu tư hay cho vay lúc này. Cẩn thận lời hứa của người lạ; làm việc thiện để giải hạn.", 1_000),
        new(64, "Quẻ Hạ",
            "Hoa tàn trước gió heo may,\nCành khô lá rụng, đợi ngày xuân sang.\nChớ buồn chớ vội than van,\nTu tâm sửa tính, hạn tai sẽ qua.",
            "Hung. Vận đang xuống, nên giữ mình, tránh cãi vã và đi đêm. Qua mùa này sẽ khá hơn.", 1_000),
    ];
}
