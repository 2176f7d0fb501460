/*
 * Gives the bearer one stance bonus at a time and draws a new stance at the end of each cast that
 * finished its prime. OnCastEnd rolls an index into _stances, switches the active stance off and
 * the chosen one on. Stance.SetActive turns each switch into an impulse from the pawn to itself,
 * with Bonus(1) to grant and Bonus(-1) to take back. The three subclasses differ only in the stat
 * and the amount.
 */
namespace Vexar.Core.Encounter;

/// <summary>The texts that announce the hook's three stances.</summary>
public sealed class MauisFishhookRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public LocId KereruLoc { get; set; }
    public LocId NokeLoc { get; set; }
    public LocId KahuLoc { get; set; }
}

/// <summary>
/// After every finished cast, puts the bearer into one of three stances, swapping the old stance's bonus for the new
/// one's: Kereru regenerates mana faster, Noke defends better and Kahu attacks harder.
/// </summary>
[BoundToRuleModel(typeof(MauisFishhookRuleModel))]
public sealed class MauisFishhookRule : PawnRuleController<MauisFishhookRuleModel>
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

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly IEncounterNormalizedRollProvider _rolls = null!;

    private readonly KereruStance _kereru;
    private readonly NokeStance _noke;
    private readonly KahuStance _kahu;
    /// <summary>
    /// The order sets the odds: the stance in the middle is drawn more often than those at the
    /// ends.
    /// </summary>
    private readonly Stance[] _stances;
    /// <summary>
    /// Empty until the first cast that counts, so the bearer starts with no bonus.
    /// </summary>
    private Option<Stance> _activeStance;

    public MauisFishhookRule(IPawnChassis chassis, MauisFishhookRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        // Texts are looked up once, here. A blank one becomes an empty option, and that stance
        // then starts without a notice.
        _kereru = new(_notifications, _encounterRerariri, chassis, ItemRuleNotice.Text(_locRepo, m.KereruLoc));
        _noke = new(_notifications, _encounterRerariri, chassis, ItemRuleNotice.Text(_locRepo, m.NokeLoc));
        _kahu = new(_notifications, _encounterRerariri, chassis, ItemRuleNotice.Text(_locRepo, m.KahuLoc));
        _stances = [_kereru, _noke, _kahu];
        _cancels += _wiring.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastEnd).Subscribe(OnCastEnd);
    }

    public Option<Stance> ActiveStance => _activeStance;

    private void OnCastEnd(HexCastStatValue.CastEndSummary cast)
    {
        // A cast that did not finish its prime keeps the present stance and its bonus.
        if (!cast.DidFinishPrime)
            return;

        // Halves go to the even neighbour, so the middle stance is twice as likely as either end.
        var x = Math.Clamp(_rolls.Roll0To1() * (_stances.Length - 1), 0, _stances.Length - 1);
        // With three stances x runs from 0 to 2. A roll of 0.25 gives 0.5, which rounds to 0 for
        // Kereru; 0.75 gives 1.5, which rounds to 2 for Kahu; the rolls between them give Noke.
        var chosen = _stances[(int)Math.Round((double)x, MidpointRounding.ToEven)];
        // The old stance goes off first even when the same one is drawn again. Its bonus is then
        // taken back and granted anew, which leaves one bonus in place and repeats the notice;
        // otherwise SetActive would return early.
        if (_activeStance.HasValOut(out var active) && active.IsActive)
            active.SetActive(false);
        chosen.SetActive(true);
        _activeStance = chosen.Some();
    }

    /// <summary>One of the hook's stances, which grants its bonus while it is active.</summary>
    public abstract class Stance(
        IVexarNotifications notifications,
        IEncounterRerariri rerariri,
        IPawnChassis pawn,
        Option<string> freshOnText
    )
    {
        private readonly Option<string> _freshOnText = freshOnText;

        public bool IsActive { get; private set; }

        public void SetActive(bool isActive)
        {
            // Keeps grants and withdrawals in pairs: a repeated call would otherwise stack the
            // bonus or take it back twice.
            if (isActive == IsActive)
                return;
            // Set before the handlers run, so code that their impulses reach already sees the new
            // state.
            IsActive = isActive;
            if (isActive)
                HandleFreshOn();
            else
                HandleFreshOff();
        }

        /// <summary>
        /// The impulse for a sign of 1 or -1. The two must cancel out exactly, or each change of
        /// stance would leave a remainder on the stat.
        /// </summary>
        protected abstract IEncounterImpulse Bonus(int sign);

        protected virtual void HandleFreshOn()
        {
            ItemRuleNotice.Show(notifications, pawn, _freshOnText);
            Send(Bonus(1));
        }

        protected virtual void HandleFreshOff() => Send(Bonus(-1));

        /// <summary>
        /// The bearer is both sender and receiver, with the rule given as the cause.
        /// </summary>
        private void Send(IEncounterImpulse impulse) =>
            rerariri.Do(EncounterHitContext.FromAndTo(pawn, ImpulseCause.Rule), impulse);
    }

    /// <summary>The pigeon: faster mana.</summary>
    public sealed class KereruStance(IVexarNotifications n, IEncounterRerariri r, IPawnChassis p, Option<string> text)
        : Stance(n, r, p, text)
    {
        /// <summary>
        /// Adds 0.1 to the flat mana regeneration per second, or takes 0.1 off when the sign is -1.
        /// </summary>
        protected override IEncounterImpulse Bonus(int sign) =>
            new StatFloatAddImpulse(CommonStat.ManaRegenPerSecondFlat, sign * 0.1f, StatAddMode.AddPostMult, true);
    }

    /// <summary>The earthworm: more defence.</summary>
    public sealed class NokeStance(IVexarNotifications n, IEncounterRerariri r, IPawnChassis p, Option<string> text)
        : Stance(n, r, p, text)
    {
        /// <summary>
        /// Ten points of defence power, added after multipliers, so they are not scaled by them.
        /// </summary>
        protected override IEncounterImpulse Bonus(int sign) =>
            new StatIntAddImpulse(CommonStat.DefensePower, sign * 10, StatAddMode.AddPostMult, true);
    }

    /// <summary>The hawk: more attack.</summary>
    public sealed class KahuStance(IVexarNotifications n, IEncounterRerariri r, IPawnChassis p, Option<string> text)
        : Stance(n, r, p, text)
    {
        /// <summary>
        /// The same ten points as Noke, on attack power instead.
        /// </summary>
        protected override IEncounterImpulse Bonus(int sign) =>
            new StatIntAddImpulse(CommonStat.AttackPower, sign * 10, StatAddMode.AddPostMult, true);
    }
}
