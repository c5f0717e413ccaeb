namespace Tavrell.Client.Estates;

/// <summary>One player of the pirate wheel's enemy list, to attack.</summary>
public sealed class ItemKethu : Row
{
    readonly Label TenKethu = Theme.Name(300, 26, Align.Start);

    public ItemKethu() : base(18)
    {
        (Background, Padding, Height) = (Looks.Plate, new(16, 6), 76);
        AddRange(new Picture("Throw/Item/Bomb").Sized(44), TenKethu.Growing(), Theme.CancelButton("Tấn công", TanCong, 170, 60));
    }

    public string IdKethu { get; private set; } = "";

    public void Init(string _idKethu, string _nameKethu) => (IdKethu, TenKethu.Text, Name) = (_idKethu, _nameKethu, $"Kethu {_idKethu}");

    /// <summary>Hands the enemy to the wheel, which opens the estate, and leaves the list.</summary>
    public void TanCong()
    {
        SoundManager.PlayClick();
        Stage.Find<IPirateWheel>()?.SetDataClickKeThu(IdKethu, TenKethu.Text);
        Close();
    }

    public void Close() => Destroy();
}
