/*
 * Names the relative paths of the game service, without a leading slash.
 */
namespace Vexar.Core.App;

/// <summary>The paths of the game service.</summary>
public static class GameApi
{
    public const string Outcomes = "game/outcomes";
    public const string Playables = "game/playables";
    public const string DevPins = "game/playables/pins";
    /// <summary>
    /// The same path as Outcomes. The Dev names for playables, the store and characters also repeat
    /// their plain counterparts, so the path alone does not tell such calls apart.
    /// </summary>
    public const string DevOutcomes = "game/outcomes";
    public const string DevPlayables = "game/playables";
    public const string PromoClaim = "game/promo/claim";
    public const string Store = "game/store";
    public const string DevStore = "game/store";
    public const string CraftAtTable = "game/craft/table";
    public const string User = "game/user";
    public const string RecoveryEmail = "game/users/send_password_recovery_email";
    public const string Characters = "game/characters";
    public const string DevCharacters = "game/characters";
}
