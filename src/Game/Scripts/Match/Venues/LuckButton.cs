namespace Hokm.Scripts;

/// <summary>Shows how many lucky charms the player has, and whether one is chosen for the next match.</summary>
public sealed class LuckButton : Component
{
    public Button button = null!;
    public Label count = null!;
    public Node chosenView = null!;

    protected override void Awake() => button.Clicked += Choose;

    protected override void OnEnable() => Show();

    private void Choose()
    {
        GameManager.Instance.SelectLucky();
        AudioManager.Instance.PlayAudioEffect(AudioManager.Instance.lucky);
        Show();
    }

    private void Show()
    {
        count.Text = DataSaver.Instance.Lucky.Grouped();
        button.Interactable = DataSaver.Instance.Lucky > 0;
        chosenView.Active = GameManager.Instance is { isLucky: true, isLuckyMan: true };
    }
}
