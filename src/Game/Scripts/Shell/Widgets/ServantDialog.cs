namespace Hokm.Scripts;

/// <summary>Has the servant say a random line each time he appears.</summary>
public sealed class ServantDialog : Component
{
    public Label textFa = null!, textEn = null!;
    public string[] dialogFa = [], dialogEn = [];

    protected override void OnEnable()
    {
        var line = Chance.Range(0, dialogFa.Length);
        (textFa.Text, textEn.Text) = (dialogFa[line], dialogEn[line]);
    }
}
