/*
 * Reads the developer keys of the local player rule, called from FrameTick when the model enables
 * them. DoCheats first settles on a subject, then builds one hit context that the pressed keys
 * share, so several keys in one frame act on the same pawn. Most keys send an impulse through
 * Cheat, which holds the check that the rule is in play. The poise key goes round that path and
 * acts on the whole baddy team of the pawn's chunk.
 */
namespace Vexar.Core.Encounter;

public sealed partial class LocalPlayerRule
{
    private const float CheatChargePerSecond = 60;
    private const float CheatStagger = 1000;

    /// <summary>Developers' keys, which act on the target, or on the pawn itself while Shift is held.</summary>
    private void DoCheats(float tickScale)
    {
        IPawnChassis? subject = Chassis;
        if (!Input.IsHeld(Key.Shift))
        {
            var target = _wiring.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty).Target;
            // Without Shift and without a target that can be found, no key is read at all, not
            // even P, which makes no use of the subject.
            if (!_encounterWorld.Pawns.TryGet(target, out subject))
                return;
        }

        var context = CheatContext(subject);
        if (Input.WentDown(Key.Z))
            Cheat(context, HitConfig.DefaultFriendly, new ChargeInnateHexAllImpulse(CheatChargePerSecond * tickScale));
        if (Input.WentDown(Key.H))
            Cheat(
                context,
                HitConfig.DefaultFriendly,
                new StaggerImpulse(
                    CheatStagger,
                    1,
                    false,
                    ClashMode.Ignore,
                    AttackDefenseClash.Fresh,
                    ImpulseCritConfig.Ignored
                )
            );
        if (Input.WentDown(Key.P))
            BreakBaddiesPoise();
        if (Input.WentDown(Key.K))
            Cheat(context, HitConfig.HostileUnavoidable, Kill(subject));
        if (Input.WentDown(Key.L))
            Cheat(
                context,
                HitConfig.DefaultFriendly,
                new StatStagedAddImpulse(
                    StagedStat.Muddle,
                    0,
                    0,
                    1,
                    false,
                    ClashMode.Ignore,
                    AttackDefenseClash.Fresh,
                    ImpulseCritConfig.Ignored
                )
            );
        if (Input.WentDown(Key.M))
            Cheat(
                context,
                HitConfig.DefaultFriendly,
                new CollectManaCrystalImpulse(_contentRepo.GetTheOnly<ContentItemManifest>().ManaDefaultId, false)
            );
    }

    /// <summary>
    /// The plain kill deals one more than the current health, and holding Alt deals twice the
    /// maximum with gib death parameters. At 30 of 100 health that is 31 or 200. A subject without
    /// a health stat is reckoned with the fallback value.
    /// </summary>
    private static DamageImpulse Kill(IPawnChassis subject)
    {
        var health = subject.Stats.Get(CommonStat.Health, IntWithMaxStatValue.One);
        var isGib = Input.IsHeld(Key.Alt);
        return new(
            isGib ? 2 * health.Max : health.Current + 1,
            0,
            false,
            ImpulseDefenseType.None,
            ClashMode.Ignore,
            AttackDefenseClash.Fresh,
            ImpulseCritConfig.Ignored,
            isGib ? DeathParams.DefaultGibInsta : DeathParams.Default
        );
    }

    /// <summary>
    /// The hit runs from this pawn's centre of mass to the subject's; with Shift held the two are
    /// the same place.
    /// </summary>
    private EncounterHitContext CheatContext(IPawnChassis subject)
    {
        var origin = Chassis.Anatomy.CenterOfMass;
        var destination = subject.Anatomy.CenterOfMass;
        return _wiring.PlacedContext(ImpulseCause.ImportantGameMechanic) with
        {
            OriginTref = origin,
            ToTref = destination,
            HitT = HitTransform.FromOriginAndTarget(origin, destination),
            Style = HexStyle.ErrorDefault,
            Receiver = subject.GetRefSome(),
        };
    }

    private void Cheat(EncounterHitContext context, HitConfig config, IEncounterImpulse impulse)
    {
        if (_wiring.IsInPlay)
            _encounterRerariri.Do(context, new EncounterHit(config, impulse));
    }

    private void BreakBaddiesPoise()
    {
        // Does nothing when the pawn has no place or its chunk holds no baddy team.
        if (
            _wiring.TryGetPlace(out _, out var chunk)
            && chunk.Teams.TryGet(EncounterTeam.Baddy).HasValOut(out var baddies)
        )
            baddies.ApplyPoiseBreak();
    }
}
