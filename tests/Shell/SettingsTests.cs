/*
 * Covers the settings popup, the links that leave the game and the shuffling of sound clips, each
 * from a player already in the lobby. What the player sets is compared with the mixer, the saved
 * language and the visible icons after a restart.
 */
namespace Hokm.Tests;

public class SettingsTests
{
    [Theory, BothLanguages]
    public void SoundAndLanguageAreAsHeLeftThemAfterARestart(Language language)
    {
        using var player = Visitor.AtLobby(language);
        var (otherLanguage, otherPlay) = language == Language.Persian ? (Language.English, "Play") : (Language.Persian, "بازی");
        player.Snap("lobby");
        player.Snap("lobby-wide", width: 1600, height: 900);

        // One click mutes the music, while two bring the effects back, hence volumes of -80 and 0
        // below.
        player.Click("Settings", "Music", "Effects", "Effects");
        player.Snap("settings");
        player.Click("Language", "SettingsPopup/Close");
        player.Settle();
        Assert.Equal([otherPlay], player.Texts("Play"));
        player.Restart();

        Assert.Equal(otherLanguage, player.Saved.CurrentLanguage);
        Assert.Equal([otherPlay], player.Texts("Play"));
        Assert.Equal((-80, 0), (player.Run.Mixer.GetVolume("music"), player.Run.Mixer.GetVolume("effects")));
        player.Click("Settings");
        Assert.Equal((true, false), (player.Shows("Music/Muted"), player.Shows("Effects/Muted")));
    }

    [Theory, BothLanguages]
    public void TheLinksOpenOutsideTheGame(Language language)
    {
        using var player = Visitor.AtLobby(language);

        player.Click("Settings", "Community", "Rate");
        player.Snap("rate");
        player.Click("Rate now");
        // This address must not reach the device: it would be a third distinct one, and its host
        // is not example.com.
        Application.OpenUrl("file:///etc/passwd");

        Assert.Equal(2, player.Device.Opened.Distinct().Count());
        Assert.All(player.Device.Opened, address => Assert.Equal("example.com", address.Host));
    }

    [Fact]
    public void EachClipArrayPlaysAllItsClipsBeforeOneRepeats()
    {
        using var player = Visitor.AtLobby();
        var played = new List<AudioClip>();
        player.Run.Mixer.Played += played.Add;
        var audio = AudioManager.Instance;

        for (var i = 0; i < 12; i++)
        {
            audio.PlayCard();
            audio.PlayRandomDistAuio();
        }

        // Cuts the plays of each array into rounds as long as the array. A short last round would
        // fail, so the number of plays must be a multiple of each array's length.
        foreach (var clips in new[] { audio.cardPlayAudioes, audio.cardStartAudioes })
            Assert.All(played.Where(clips.Contains).Chunk(clips.Length), cycle => Assert.Equal(clips.Length, cycle.Distinct().Count()));
    }
}
