/*
 * Shows an avatar with its mask, frame and frame back, either from sprites handed in or, through
 * Show, from the cosmetics that ProfileViewer finds for a profile.
 */
namespace Hokm.Scripts;

/// <summary>An avatar in its frame.</summary>
public sealed class AvaratViewCtr : Component
{
    public Image mask = null!, frame = null!, frameBack = null!, avatar = null!;

    public Sprite? Mask => mask.Sprite;
    public Sprite? Frame => frame.Sprite;
    public Sprite? FrameBack => frameBack.Sprite;

    public void SetFrameView(Sprite? maskSprite, Sprite? frameSprite, Sprite? frameBackSprite) =>
        (mask.Sprite, frame.Sprite, frameBack.Sprite) = (maskSprite, frameSprite, frameBackSprite);

    public void SetAvatarView(Sprite? sprite) => avatar.Sprite = sprite;

    /// <summary>Shows the avatar and the frame that a player wears.</summary>
    public void Show(ProfileData profile)
    {
        SetAvatarView(ProfileViewer.FetchCosmetic(Cosmetic_Type.Avatar, profile).Sprite);
        // SetFrameView overwrites all three sprites, so the current mask and back are passed in
        // again to keep them.
        SetFrameView(Mask, ProfileViewer.FetchCosmetic(Cosmetic_Type.Frame, profile).Sprite, FrameBack);
    }
}
