using Features.Market;

namespace Features.RateUs;

/// <summary>Makes a button open the game's page in the build's market.</summary>
public sealed class RateUsController : Component
{
    public Button rateUsButton = null!;

    private string? _url;

    public void RateUs()
    {
        if (!string.IsNullOrEmpty(_url))
            Application.OpenUrl(_url);
    }

    protected override void Start()
    {
        _url = QfLocator.Resolve<RateUsModel>().UrlOf(QfLocator.Resolve<MarketSettings>().data.marketType);
        rateUsButton.Clicked += RateUs;
    }
}
