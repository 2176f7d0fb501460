/*
 * Carries a pawn through death, its time as a corpse, and its return to life. A DieImpulse zeroes
 * the health, clears IsAlive and shows the death; from then on FrameTick runs CorpseLifetime down,
 * dissolves the body and has the pawn removed. A ResurrectImpulse, or a block on CanDie while the
 * pawn is dead, goes through RaiseCorpse before IsAlive is set again. Colliders and casting are
 * not handled along those paths: they follow the IsAlive stat through OnAliveChanged.
 */
namespace Vexar.Core.Encounter;

// Dying, lying as a corpse, and coming back.
public sealed partial class HasHealthRule
{
    private const float GibFxScale = 0.6f;

    private PreventToken _castPrevention;
    /// <summary>
    /// Tells whether _castPrevention is held now; SetCastPrevention keeps the two in step.
    /// </summary>
    private bool _isPreventingCast;
    /// <summary>
    /// The dissolve last sent to the body parts, kept so that SetDissolve can skip repeats.
    /// </summary>
    private float _dissolve;

    /// <summary>Once the other side is wiped out, a parting shot can no longer turn the victory into a draw.</summary>
    private bool HasAlreadyWon =>
        _wiring.Stats.Get(CommonStat.Team, out var team)
        && _wiring.TryGetPlace(out _, out var chunk)
        && chunk.Teams.TryGetEnemy(team).HasValOut(out var enemies)
        && enemies.Pawns.All(enemy => enemy.Stats.IsMissingOr(CommonStat.IsAlive, Bool.False));

    public void FrameTick(float tickScale)
    {
        // A missing CorpseCanDecay counts as leave to decay; while the stat forbids it, the
        // countdown pauses where it stands.
        if (!_wiring.IsDead || !_wiring.Stats.IsMissingOr(CommonStat.CorpseCanDecay, Bool.True))
            return;

        var corpse = _wiring.Stats.Get(CommonStat.CorpseLifetime, FloatWithMaxStatValue.Zero);
        var remaining = corpse.Current - tickScale;
        // The dissolve runs from 0 to 1 while the remaining time falls from _corpseFadeTime + 1 to
        // _corpseFadeTime. With a fade time of 2, a remainder of 3 gives 0, 2.5 gives 0.5, and 2
        // or less gives 1.
        SetDissolve(1 - (remaining - _corpseFadeTime).SafeClamp01());
        _wiring.Stats.Set(CommonStat.CorpseLifetime, corpse with { Current = remaining });
        // The local player's corpse is not removed here, so its lifetime goes on below zero until
        // RaiseCorpse resets it.
        if (remaining <= 0)
            RemoveCorpse();
    }

    private static FloatWithMaxStatValue Lasting(float seconds) => new(seconds, seconds);

    /// <summary>The player's own corpse stays, as it may yet be raised.</summary>
    private bool GetAutoRemovePawn() => !_wiring.IsLocalPlayer;

    private void ApplyAsReceiver_Die(DieImpulse impulse, IImpulsePipeHandle handle)
    {
        var death = impulse.Death;
        // A pawn that is already dead ignores further deaths. In HasAlreadyWon an enemy without an
        // IsAlive stat counts as dead, and an enemy team with no pawns counts as beaten.
        if (!_wiring.Stats.Is(CommonStat.IsAlive, Bool.True) || HasAlreadyWon)
            return;

        if (Chassis.Anatomy.UnequipItemsOnDeath)
        {
            Chassis.Anatomy.PawnEquip.EquipItemToNode(default, "hand_main", 1, isTemp: false);
            Chassis.Anatomy.PawnEquip.EquipItemToNode(default, "hand_off", 1, isTemp: false);
        }

        // A pawn that cannot be gibbed dies a Normal death whatever the impulse asks, so it also
        // leaves a corpse where GibInsta would have removed it at once.
        var type = _wiring.Stats.IsMissingOr(CommonStat.CanBeGibbed, Bool.True) ? death.DeathType : DeathType.Normal;
        Chassis.Animator.DoDeath();

        // Zeroing the health restyles the body, so the look of the death has to come after it.
        Die_SetHealthZeroAndNotAlive();
        // The stat changes above call their subscribers, who may have taken the pawn out of play,
        // so this is asked only now.
        if (_wiring.IsInPlay)
            ShowDeath(type, death);
        if (type == DeathType.GibInsta)
            RemoveCorpse();
    }

    /// <summary>What every kind of death comes to in the end.</summary>
    private void Die_SetHealthZeroAndNotAlive()
    {
        // Overkill is wiped out here: a pawn at 10 that took 30 stands at -20 and goes to 0. The
        // health goes first, so those who hear of the IsAlive change already read zero.
        if (_wiring.Stats.Get(CommonStat.Health, out var health))
            Health = health with { Current = 0 };
        _wiring.Stats.Set(CommonStat.IsAlive, false);
    }

    private void ShowDeath(DeathType type, DeathParams death)
    {
        switch (type)
        {
            case DeathType.Normal:
                _voice.Cry(audio => audio.DieAudio);
                Chassis.Anatomy.ForeachZaz(block =>
                {
                    block.LowLifeScaleLerp.Set(0, Timing.LongEase.Some<ILerp>());
                    block.AnimBattleDamageLerp.Set(1, Timing.LongEase.Some<ILerp>());
                });
                break;
            case DeathType.GibInsta:
                Chassis.Anatomy.SetVisible(false);
                PlayGibFx(death);
                break;
            case DeathType.GibFade:
                PlayGibFx(death);
                // The lifetime and the fade below use the same constant, so FrameTick removes the
                // corpse at about the time it has turned transparent.
                _wiring.Stats.Set(CommonStat.CorpseLifetime, Lasting(_constants.CorpseLifetimeGibFade));
                _voice.Cry(audio => audio.DieAudio);
                var fade = new EaseLerp(_constants.CorpseLifetimeGibFade);
                Chassis.Anatomy.ForeachZaz(block =>
                {
                    block.LowLifeScaleLerp.Set(0, fade.Some<ILerp>());
                    block.AnimAlphaLerp.Set(0, fade.Some<ILerp>());
                });
                break;
            // Only the look is missing for an unknown type: the pawn is already dead by now, and
            // its corpse decays as usual.
            default:
                Log.Error(
                    $"{nameof(HasHealthRule)}::{nameof(ApplyAsReceiver_Die)} @ {Chassis.DebugName} could not handle "
                        + string.Format("{0} {1}", nameof(DeathType), type)
                );
                break;
        }
    }

    private void PlayGibFx(DeathParams death)
    {
        // The death's own effect comes first, then the pawn's default. With neither valid there is
        // no effect, but the sound, chosen in the same way, is still asked for.
        var effect = death.FxiId.ValidOr(_wiring.Stats.Get(CommonStat.DefaultGibFxi, MissingAssetId.ImpulseFx));
        if (effect.IsValid)
            _fxFactory.Do(
                _encounterWorld,
                effect,
                new(
                    _wiring.Center.GetStaticSnapshot(),
                    new HexStyle(new Color(1, 0, 0, 1)),
                    ScalingMode.Multiply,
                    GibFxScale
                )
            );
        _voice.Play(death.Audio.ValidOr(_wiring.Stats.Get(CommonStat.DefaultGibAudio, AudioIdSet.Empty)));
    }

    private void RemoveCorpse()
    {
        // Whoever heard of the death may have raised the pawn, or removed it already.
        if (_wiring.IsInPlay && _wiring.IsDead && GetAutoRemovePawn())
            _encounterWorld.Pawns.Remove(Chassis.InstanceId);
    }

    private void ApplyAsReceiver_Resurrect(ResurrectImpulse impulse, IImpulsePipeHandle handle)
    {
        var context = handle.Context;
        if (_wiring.Stats.Is(CommonStat.IsAlive, Bool.True))
            return;

        // The order matters to listeners: the body is restored before IsAlive changes, and the
        // Resurrected event comes last, when the health is already full.
        RaiseCorpse();
        Chassis.Animator.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
        Chassis.Animator.Set(AnimParam.IsInEncounter, true, AnimLogProtocol.LogIfMissing);
        _wiring.Stats.Set(CommonStat.IsAlive, true);
        if (_wiring.Stats.Get(CommonStat.Health, out var health))
            Health = new(health.Max);
        _wiring.Stats.GetEvent(CommonStat.IsAlive, CommonEvent.Resurrected).Invoke(new(impulse, context));
    }

    private void OnCanDieChanged(PreventionSetStatValue canDie)
    {
        if (!_wiring.Stats.Get(CommonStat.IsAlive, out var isAlive))
        {
            Log.Warning(_wiring.Line(string.Format("could not resolve stat @ {0}", CommonStat.IsAlive)));
            return;
        }
        // Blocking death on a dead pawn brings it back to life. Unlike a ResurrectImpulse, this
        // leaves the health as it is and sends no Resurrected event.
        if (isAlive || canDie.AsBool)
            return;
        RaiseCorpse();
        _wiring.Stats.Set(CommonStat.IsAlive, true);
    }

    private void RaiseCorpse()
    {
        Chassis.Anatomy.SetVisible(true);
        Chassis.Animator.DoResurrect();
        Chassis.Anatomy.ForeachZaz(block => block.AnimAlphaLerp.Set(1, Timing.NormalEase.Some<ILerp>()));
        SetDissolve(0);
        // A normal death does not set the lifetime itself, so without this reset the next one
        // would start from what the last countdown left.
        _wiring.Stats.Set(CommonStat.CorpseLifetime, Lasting(_constants.CorpseLifetimeDefault));
    }

    private void SetDissolve(float dissolve)
    {
        // FrameTick calls this every frame of a decaying corpse, while the value stays at 0 or 1
        // for most of a long countdown; the exact comparison spares each body part those repeats.
        if (dissolve == _dissolve)
            return;
        _dissolve = dissolve;
        Chassis.Anatomy.ForeachZaz(block => block.AnimCorpseDissolveLerp.Set(_dissolve));
    }

    private void OnAliveChanged(bool isAlive)
    {
        Chassis.Anatomy.PropNodes.SetCollider(isAlive);
        SetCastPrevention(!isAlive);
    }

    /// <summary>Holds the rule's one prevention in casting while the pawn is dead.</summary>
    private void SetCastPrevention(bool shouldPreventCast)
    {
        // Asking twice for the same state must not take a second prevention, as there is just one
        // token to give back. Without a CanCast stat the flag stays unchanged too.
        if (shouldPreventCast == _isPreventingCast || !_wiring.Stats.Has(CommonStat.CanCast))
            return;
        _isPreventingCast = shouldPreventCast;
        _wiring.PreventIf(shouldPreventCast, CommonStat.CanCast, ref _castPrevention);
    }
}
