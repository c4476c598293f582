/*
 * Dresses one slot of the search panel and can undress it again. SetDummyData serves passing
 * candidates and the player who settles there alike, and Reset brings back the pictures from
 * before the first dressing. The outer panel drives EnoughFaking and MyCoroutine to end the slot's
 * flicker.
 */
namespace Hokm.Scripts;

public sealed partial class OffLineWaitpanel
{
    /// <summary>One player's place on the panel.</summary>
    public sealed class FackePlayer
    {
        public Node root = null!, Selected = null!;
        public Image Border = null!, Avatar = null!, Crown = null!;
        public Label name = null!;

        /// <summary>Plays when the slot settles. The player's own slot has none.</summary>
        public ClipAnimation? animation;

        public bool EnoughFaking;
        public Coroutine? MyCoroutine;

        private (Sprite? Border, Sprite? Avatar, Sprite? Crown)? _empty;

        public void SetDummyData(Sprite? avatar, Sprite? frame, CosmeticPrefabProp? crown, string playerName, bool isRealData)
        {
            // Saved on the first call alone: by the second, the slot already shows somebody, whom
            // Reset would then bring back.
            _empty ??= (Border.Sprite, Avatar.Sprite, Crown.Sprite);

            // Showing it anew replays its effects.
            root.Active = false;
            (Border.Sprite, Avatar.Sprite, Crown.Sprite, name.Text) = (frame, avatar, null, playerName);
            Crown.DestroyChildrens();
            crown?.Instantiate(Crown).Node.Scaled(1.5f);
            root.Active = true;
            if (!isRealData || animation is null)
                return;
            Selected.Active = true;
            animation.Play();
        }

        public void Reset()
        {
            // A slot that was never dressed has nothing saved, and keeps its pictures.
            if (_empty is { } empty)
                (Border.Sprite, Avatar.Sprite, Crown.Sprite) = empty;
            Crown.DestroyChildrens();
            Selected.Active = false;
            name.Text = "";
        }
    }
}
