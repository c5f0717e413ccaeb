namespace Tavrell.Client.Slots;

// The ways to more hammers: the shop of silver and gold packs, and a video for an iron hammer.
public sealed partial class EvenDapHeo
{
    /// <summary>A free iron hammer for a video watched to the end; the shop itself stays closed.</summary>
    public void XemQuangCao()
    {
        SoundManager.PlayClick();
        PanelShop.ShowAdsForIronHammer();
    }

    public void MuaLuot_2() => OpenShop(PigEvent.Silver);

    public void MuaLuot_3() => OpenShop(PigEvent.Gold);

    public void ShowPanelCard(string price, int id_pig) => PanelCard.Init(price, id_pig);

    public void ThoatPanelShop()
    {
        SoundManager.PlayClick();
        PanelShop.Close();
    }

    void OpenShop(int kind)
    {
        SoundManager.PlayClick();
        if (PanelDap.Shown) PanelDap.SinhHeo(PanelDap.MyId);
        ClosePanelGift(false);
        PanelShop.Open(kind, PacksOf(kind), Count[kind], cardPayment: GameHelper.EnablePayment);
    }
}
