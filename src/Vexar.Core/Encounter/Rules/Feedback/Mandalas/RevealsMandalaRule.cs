/*
 * Drives how much of other pawns' mandalas is seen, from two events of the pawn's target
 * awareness. A target change recedes the old target, then shows the new one and keeps it in
 * _currentTarget. A change of the known pawns recedes the valid ones among them, skipping
 * whichever pawn _currentTarget holds. Both handlers share Recede, which chooses by team between
 * small and hidden.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shows the mandala of the pawn's target in full, and those of the other pawns it knows small or not at all.</summary>
[BoundToRuleModel(typeof(RevealsMandalaRuleModel))]
public sealed class RevealsMandalaRule : PawnRuleController<RevealsMandalaRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    public override void Dispose()
    {
        _wiring.End();
        base.Dispose();
    }

    private Option<PawnInstanceRef> _currentTarget;

    public bool ShowLog => false;

    public RevealsMandalaRule(IPawnChassis chassis, RevealsMandalaRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _cancels += _wiring
            .Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.TargetChange)
            .Subscribe(OnTargetChange);
        _cancels += _wiring
            .Stats.GetEvent(RuntimeStat.TargetAwareness, CommonEvent.KnownPawnsChange)
            .Subscribe(OnKnownPawnsChange);
    }

    private void OnTargetChange(Option<PawnInstanceRef> newTarget)
    {
        // The old target recedes before the new one is shown, so a pawn reported twice in a row
        // still ends up shown.
        if (_encounterWorld.Pawns.TryGet(_currentTarget, out var previous))
            Recede(previous);

        // Cleared first, so that a new target which cannot be found leaves no target at all, and
        // OnKnownPawnsChange no longer spares the old one.
        _currentTarget = default;
        if (_encounterWorld.Pawns.TryGet(newTarget, out var target))
        {
            target.Mandala.Show();
            _currentTarget = newTarget;
        }
    }

    private void OnKnownPawnsChange(TargetAwarenessStatValue.KnownPawn[] known)
    {
        foreach (var pawn in known)
            if (
                pawn.IsValidAsTarget
                && _currentTarget != pawn.Pawn.Some()
                && _encounterWorld.Pawns.TryGet(pawn.Pawn, out var chassis)
            )
                Recede(chassis);
    }

    /// <summary>Enemies stay in sight as a sliver; friends and bystanders vanish.</summary>
    private void Recede(IPawnChassis pawn)
    {
        // A pawn without a team stat is judged as Neutral.
        if (_wiring.OwnTeam.IsEnemiesWith(pawn.Stats.Get(CommonStat.Team, EncounterTeam.Neutral)))
            pawn.Mandala.Minimize();
        else
            pawn.Mandala.Hide();
    }
}
