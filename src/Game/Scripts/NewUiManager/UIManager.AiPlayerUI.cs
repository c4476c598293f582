namespace Hokm.Scripts;

// Who the computer players are, and how they look.
public sealed partial class UIManager
{
    private List<ComputerPlayer>? computerPlayers;

    /// <summary>The names and genders of the computer players, in the language on screen. They wear nothing yet.</summary>
    public List<AiPlayerUI> aiPlayers => (computerPlayers ??= Resources.Load<List<ComputerPlayer>>("computer-players"))
        .ConvertAll(entry => new AiPlayerUI(entry.Name.Current, entry.IsMale, false, null!, null!, null!, null!, null!, null!));

    /// <summary>The look of one seat.</summary>
    public sealed record AiPlayerUI(string name, bool isMale, bool IsOwnPlayer,
        CosmeticInfo Avatar, CosmeticInfo Frame, CosmeticInfo Card, CosmeticInfo Crown, CosmeticInfo Table, CosmeticInfo Chair)
    {
        /// <summary>This player in random cosmetics, with an avatar that suits the gender.</summary>
        public AiPlayerUI DressedFrom(GameCosmeticData catalogue) => this with
        {
            Frame = Chance.Pick(catalogue.GameFrameInfos),
            Crown = Chance.Pick(catalogue.GameCrownInfos),
            Card = Chance.Pick(catalogue.GameCardInfos),
            Table = Chance.Pick(catalogue.GameTableInfos),
            Chair = Chance.Pick(catalogue.GameChaireInfos),
            Avatar = Chance.Pick(catalogue.GameAvatarInfos.FindAll(
                avatar => avatar.ForGender == GenderType.All || avatar.ForGender == (isMale ? GenderType.Male : GenderType.Female))),
        };

        /// <summary>Replaces what a holder shows with this player's crown.</summary>
        public void ShowCrownIn(Node holder)
        {
            holder.DestroyChildrens();
            Crown.Look.Instantiate(holder);
        }
    }

    private sealed record ComputerPlayer(TextInfo Name, bool IsMale);
}
