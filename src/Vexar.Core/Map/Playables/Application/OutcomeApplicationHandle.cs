/*
 * Carries the context of a bundle through the applicators, which are handed it with each outcome.
 * Built from pins or from pawns, it derives an anchor for each side and keeps the originals beside
 * it. It also collects results: the playables in NextPlayables are read by OutcomeBundleApplicator
 * once the outcomes have been answered.
 */
namespace Vexar.Core.Map;

/// <summary>Who receives a bundle's outcomes, where they come from, and how they are to be shown.</summary>
public sealed class OutcomeApplicationHandle(ICharacter character, ITref playerTref, ITref sourceTref)
{
    /// <summary>
    /// A side without a pawn gets the default anchor, so both trefs are set even when the options
    /// are none. The pin properties stay none on this path.
    /// </summary>
    public OutcomeApplicationHandle(
        ICharacter character,
        Option<IPawnChassis> playerPawn,
        Option<IPawnChassis> sourcePawn
    )
        : this(character, AnchorOf(playerPawn.ValOr(null)), AnchorOf(sourcePawn.ValOr(null))) =>
        (PlayerPawn, SourcePawn) = (playerPawn, sourcePawn);

    public OutcomeApplicationHandle(ICharacter character, Option<IPinChassis> playerPin, Option<IPinChassis> sourcePin)
        : this(character, AnchorOf(playerPin.ValOr(null)), AnchorOf(sourcePin.ValOr(null))) =>
        (PlayerPinChassis, SourcePinChassis) = (playerPin, sourcePin);

    /// <summary>A handle from the player's own pin to the pin that was interacted with.</summary>
    public static OutcomeApplicationHandle FromMapInteraction(MapInteractionContext mapInteraction) =>
        new(
            mapInteraction.SubjectCharacter,
            mapInteraction.InteractorPin.HasValOut(out var player) ? ((IPinChassis)player).Some() : default,
            mapInteraction.SubjectPinChassis.HasValOut(out var pin) ? ((IPinChassis)pin).Some() : default
        );

    public ICharacter Character => character;
    public ITref PlayerTref => playerTref;
    public ITref SourceTref => sourceTref;
    public Option<IPinChassis> PlayerPinChassis { get; }
    public Option<IPinChassis> SourcePinChassis { get; }
    public Option<IPawnChassis> PlayerPawn { get; }
    public Option<IPawnChassis> SourcePawn { get; }
    public bool IsFromHarvest { get; set; }
    public bool IsFromBaddy { get; set; }
    public bool IsFromQuest { get; set; }
    public bool ShowUiFeedback { get; set; } = true;
    public bool Show3dFeedback { get; set; } = true;

    /// <summary>Writes each step of the application to the log.</summary>
    public bool ShowLog { get; set; }
    /// <summary>
    /// Only the first entry becomes the bundle's next playable; more than one is logged as an
    /// error. Nothing here empties the list, so a handle used for a second bundle would carry over
    /// the entries of the first.
    /// </summary>
    public List<ServerContentId<IPlayable>> NextPlayables { get; } = [];

    public override string ToString() =>
        $"{SourcePinChassis.ValOr(null) ?? SourcePawn.ValOr(null) ?? (object)"no source"} -> "
        + $"{PlayerPinChassis.ValOr(null) ?? PlayerPawn.ValOr(null) ?? (object)"no player"}";

    private static ITref AnchorOf(IHasSelfAsTarget? subject) => subject?.AsTref ?? StaticTref.Default;
}
