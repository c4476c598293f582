namespace Hokm.Scripts;

/// <summary>A picture from the web that leads to a link.</summary>
public sealed class LoadImageUrl : Component
{
    public Image img = null!;
    public string url = "", link = "";

    public void GotoLink() => Application.OpenUrl(link);

    /// <summary>A picture that cannot be had leaves the one that shows.</summary>
    public async Task GetImage() =>
        img.Sprite = Sprite.Decode(url, (await Http.Current.Send(new HttpCall(HttpMethod.Get, url))).Body) ?? img.Sprite;
}
