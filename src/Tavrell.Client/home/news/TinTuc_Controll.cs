namespace Tavrell.Client.Home;

/// <summary>The news: one picture at a time, from a list that the web service gives.</summary>
public sealed class TinTuc_Controll : Dialog
{
    readonly NewsPicture ImgTinTuc = new();
    readonly PageMarks DanhMuc = new();
    readonly Button left, right;
    List<string> LinkHinh = [];

    public TinTuc_Controll() : base("TIN TỨC")
    {
        CloseButton.Clicked = CloseTinTuc;
        left = Theme.RoundButton("Icon/Back", BtnLeftClick).Named("PreviousNews").AsPageTurn(-1);
        right = Theme.RoundButton("Icon/Next", BtnRightClick).Named("NextNews").AsPageTurn(1);
        Body = new Column(22, new Row(20, left, ImgTinTuc, right), DanhMuc);
    }

    public int Page { get; private set; }

    public void XemTinTuc_Test() => API.Instance.RequestGet_New(RspLayThongTin);

    /// <summary>The news that the home screen opens with, which waits its turn in the scene's line.</summary>
    public void OpenInLine(PopupLine line) => API.Instance.RequestGet_New(json => line.Show(() => RspLayThongTin(json)));

    /// <summary>Asks the current page for the picture to show. The slash keeps the page's path out of the host name.</summary>
    public void XemTinTuc()
    {
        if (LinkHinh.ElementAtOrDefault(Page) is { } path)
            API.Instance.BaseCallService_TinTuc("/" + path.TrimStart('/'), [], ImgTinTuc.ShowTinTuc);
    }

    /// <summary>Anything but a list of picture paths shows nothing.</summary>
    public void RspLayThongTin(string json)
    {
        var list = JsonTree.Parse(json);
        LinkHinh = list.IsArray ? [.. list.Items.Select(item => item.Text).Where(path => path != "")] : [];
        if (LinkHinh.Count == 0) return;
        ShowPage(0);
        Show();
    }

    public void CloseTinTuc()
    {
        (LinkHinh, Page) = ([], 0);
        ImgTinTuc.Clear();
        Hide();
    }

    void BtnLeftClick() => ShowPage(Page - 1);

    void BtnRightClick() => ShowPage(Page + 1);

    void ShowPage(int page)
    {
        Page = page;
        (left.Enabled, right.Enabled) = (page > 0, page < LinkHinh.Count - 1);
        DanhMuc.Show(page, LinkHinh.Count);
        ImgTinTuc.ShowTinTuc(LinkHinh[page]);
    }
}
