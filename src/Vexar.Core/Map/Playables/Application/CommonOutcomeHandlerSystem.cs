/*
 * Builds one chain of outcome applicators and offers it as Default, along with a handle that says
 * where the local player is. SystemInit has to run first, because the second pass puts the
 * resolved fields into the applicators. GetBestHandle reads the worlds on each call, so a handle
 * reflects the moment it was asked for.
 */
namespace Vexar.Core.Map;

/// <summary>
/// The chain that the screens away from the map (the header, the player screens, settings and the Zedoz) apply
/// outcomes through. It neither follows linked playables nor claims quests: such outcomes are logged and skipped.
/// </summary>
public sealed class CommonOutcomeHandlerSystem : ICommonOutcomeBundleHandler, ISystemHasInit, ISystemHasInitSecondPass
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly IInspectItemUi _inspectItemUi = null!;

    [ResolveStatic]
    private readonly IInspectQuestUi _inspectQuestUi = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IMapWorld _mapWorld = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    /// <summary>
    /// Null until SystemInit_SecondPass has run.
    /// </summary>
    public IOutcomeBundleApplicator Default { get; private set; } = null!;

    public void SystemInit() => Resolve.Auto(this);

    /// <summary>
    /// Two of these take rewards for different ends: the lootsplosion applicator only shows the
    /// items, while CharacterTakeAllRewardsOutcomeApplicator changes wallet, experience and
    /// inventory. Without the latter, loot would fly but not be kept.
    /// </summary>
    public void SystemInit_SecondPass() =>
        Default = new OutcomeBundleApplicator(
            new MapInspectNewThingsOutcomeApplicator(_inspectItemUi, _contentRepo),
            new LootsplosionRewardOutcomeApplicator(_contentRepo, _lootsplosionFactory),
            new CharacterBuffsOutcomeApplicator(),
            new CharacterRecordOutcomeApplicator(),
            new CharacterLinkedQuestOutcomeApplicator(
                _contentRepo,
                _locRepo,
                _inspectQuestUi,
                _notifications,
                tryInspectNewQuests: true
            ),
            new CharacterPayCostOutcomeApplicator(),
            new AddZedozContactOutcomeApplicator(),
            new AddZedozMessageOutcomeApplicator(),
            new CharacterTakeAllRewardsOutcomeApplicator(_contentRepo, _locRepo, _notifications, _inspectItemUi)
        );

    public OutcomeApplicationHandle GetBestHandle()
    {
        // Needs a current local character; the null-forgiving mark checks nothing at run time.
        var character = _userPresence.CurrentLocalCharacter!;
        // A pawn in the encounter comes before a pin on the map, so with both present the handle
        // points into the battle.
        if (_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var pawn))
            return new(character, pawn.Some(), Option<IPawnChassis>.None);
        if (_mapWorld.LocalPlayerPinO.HasValOut(out var pin))
            return new(character, ((IPinChassis)pin).Some(), Option<IPinChassis>.None);
        return new(character, Option<IPawnChassis>.None, Option<IPawnChassis>.None);
    }
}
