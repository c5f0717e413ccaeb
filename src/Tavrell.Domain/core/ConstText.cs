/*
 * Holds Vietnamese interface texts in two independent forms. The constants are fixed at compile
 * time and are read by name. The private table starts empty, is filled through SetText while the
 * program runs, and is read back through GetText. Neither form feeds the other: GetText("Win")
 * gives "" until someone stores a text under that key, even though the constant Win exists. The
 * table is static, so one set of entries serves the whole process.
 */
using System.Collections.Concurrent;

namespace Tavrell.Domain;

/// <summary>Texts that several screens show.</summary>
public static class ConstText
{
    /// <summary>
    /// Sends the player to another table, whereas MatchShowing, for a table that is also playing,
    /// asks for a short wait.
    /// </summary>
    public const string RoomIsPlaying = "Bàn đang chơi, vui lòng chọn bàn khác";
    public const string Username = "Tên đăng nhập";
    public const string Password = "Mật khẩu";
    public const string SignIn = "Đăng nhập";
    public const string SignUp = "Đăng ký";
    public const string FogetPassword = "Quên mật khẩu?";
    public const string Win = "Thắng";
    public const string Create_Room = "Tạo bàn";
    public const string Quick_Game = "Chơi ngay";
    public const string EnterRoomId = "Vào bàn số...";
    public const string ErrorRoomFull = "Bàn chơi đã đầy";
    public const string ErrorRoomNotExist = "Bàn chơi không tồn tại";
    public const string ErrorCantFindRoom = "Không tìm thấy bàn chơi phù hợp";
    public const string ErrorNoMoneyToPlay = "Số chip không đủ. Vui lòng nạp thêm!";
    public const string PasswordNotRight = "Mật khẩu không chính xác";
    public const string Vip = "VIP";
    public const string MauBinh = "Mậu Binh";
    public const string TaiXiu = "Tài Xỉu";
    public const string Phom = "Phỏm";
    public const string XiTo = "Xì Tố";
    public const string Notify = "Thông báo";
    public const string Close = "Đóng";
    public const string NotifyExitBaiCao = "Bạn thực sự muốn thoát game?";
    /// <summary>
    /// The penalties are spelled out in the sentence itself, so a change to the exit rules of this
    /// game needs a change here too; the same holds for the 6 chi named in NotifyExitMB.
    /// </summary>
    public const string NotifyExitTLMN = "Ván đánh chưa kết thúc. Thoát bàn sẽ bị xử thua Bét (tính thúi heo và hàng) hoặc thua Cóng";
    public const string NotifyExitMB = "Ván đánh chưa kết thúc. Thoát bàn sẽ bị trừ 6 chi mỗi nhà!";
    public const string Call = "Theo";
    public const string Raise = "Tố";
    /// <summary>
    /// The digit in the name is the divisor: RaisePart4 shows 1/4 and RaisePart2 shows 1/2, while
    /// RaiseMulti2 shows a doubling.
    /// </summary>
    public const string RaisePart4 = "Tố 1/4";
    public const string RaisePart2 = "Tố 1/2";
    public const string RaiseAll = "Tố tất cả";
    public const string WaitingNewMatch = "Chờ bắt đầu ván mới";
    public const string MatchShowing = "Bàn đang chơi, vui lòng chờ giây lát";
    /// <summary>
    /// Blames the lost connection on the player's inactivity; ErrorConnectionLow is the text that
    /// points to the network.
    /// </summary>
    public const string ErrorConnection = "Mất kết nối do bạn không tương tác trong game.";
    public const string ErrorConnectionLow = "Vui lòng kiểm tra kết nối mạng.";
    public const string Server_Was_Maintenence = "Không kết nối được với Sever. Vui lòng kiểm tra kết nối mạng của bạn.";
    public const string PasswordConfirmWrong = "Xác thực mật khẩu không chính xác";
    public const string PasswordEmpty = "Chưa nhập mật khẩu";
    public const string UsernameEmpty = "Chưa nhập tài khoản";
    public const string UsernameSpecial = "Tài khoản không bao gồm ký tự đặc biệt";
    public const string UsernameExist = "Tài khoản đã tồn tại";
    public const string LimitDevice = "Thiết bị này không thể đăng ký thêm tài khoản.";
    public const string SignUpSuccess = "Đăng ký thành công";
    public const string Lose = "Thua";
    public const string JoinRoom = "Vào bàn";
    public const string RoomID = "Bàn số";
    public const string Bet = "Mức cược";
    public const string Players = "Người chơi";
    public const string Poor = "Bình dân";
    public const string Rich = "Đại gia";
    public const string TLMN = "Tiến Lên Miền Nam";
    public const string InviteFriend = "Mời bạn";
    public const string NotifyExitPhom = "Ván đánh chưa kết thúc. Thoát bàn sẽ bị xử thua!";
    public const string NotifyExitXT = "Ván đánh chưa kết thúc. Thoát bàn sẽ mất số chip đã tố!";
    public const string Emotion = "Biểu cảm";
    public const string QuickChat = "Chat nhanh";
    public const string Send = "Gửi";
    public const string Fold = "Úp bỏ";
    public const string Check = "Xem bài";
    public const string RaiseMulti2 = "Tố x2";
    public const string Sorted = "Xếp xong";
    public const string SortAgain = "Xếp lại";
    public const string PasswordWrong = "Sai mật khẩu";
    public const string InvitedRoomId = "Mời vào bàn số";

    /// <summary>
    /// Concurrent, so that texts can be stored on one thread while another reads them without a
    /// lock. Keys are compared case-sensitively.
    /// </summary>
    static readonly ConcurrentDictionary<string, string> dict = new();

    /// <summary>
    /// An unknown key yields "" instead of an exception, so a caller cannot tell a missing text
    /// from one stored empty. A null key still throws.
    /// </summary>
    public static string GetText(string key) => dict.GetValueOrDefault(key, "");

    /// <summary>
    /// Adds the key or overwrites its text; the last write wins.
    /// </summary>
    public static void SetText(string key, string value) => dict[key] = value;
}
