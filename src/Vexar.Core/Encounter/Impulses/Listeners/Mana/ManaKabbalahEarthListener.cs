/*
 * Makes a hex's shots larger and slower, multiplies the stagger already in the hit, and adds a
 * further stagger to hostile hits on a receiver with Poise. Process_Hit runs the CrystalPower
 * gate, which calls Empower with at least one crystal. Empower's steps work on the same payload
 * one after another, so their order matters. SystemInit must resolve the services before
 * SystemInit_SecondPass registers.
 */
namespace Vexar.Core.Encounter;

/// <summary>Earth makes shots bigger and slower, and hostile hits stagger.</summary>
public class ManaKabbalahEarthListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    // The resolver fills every service of a crystal's listener, whether or not its power reads it.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;
#pragma warning restore CS0414

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterHitProcess(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "increases stagger effectiveness"),
            default,
            default,
            Process_Hit
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    public EncounterHit Process_Hit(EncounterHit hit, IHitPipeHandle handle) =>
        CrystalPower.Process(hit, handle, _encounterWorld, _contentRepo, ids => ids.ManaKabbalahEarthId, Empower);

    private void Empower(CrystalCast cast)
    {
        var weight = cast.Count * cast.Potency;
        // Two crystals at potency 1 make a weight of 2, which adds 0.12 to the shot's scale and
        // takes 0.4 from its speed multiplier.
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot with
            {
                DeliveryScale = shot.DeliveryScale + 0.1f + weight * 0.01f,
                AddedSpeedMulti = shot.AddedSpeedMulti - weight * 0.2f,
            }
        );
        // Impulses whose multiplier is zero or negative stay as they are. The factor is the bare
        // count, so a single crystal changes nothing here and two double it.
        cast.Change<IStaggeringImpulse>(blow =>
            blow.StaggerMulti > 0 ? blow.WithStaggerMulti(blow.StaggerMulti * cast.Count) : blow
        );
        cast.Scale(cast.GetBoost(0.1f));

        // This comes last so that the added stagger escapes the multiplications above. Its size
        // follows the receiver's maximum Poise, not the current value: a maximum of 47 gives 4.7,
        // rounded to 5, and two crystals make it 10. MathF.Round takes halves to the even number,
        // so 45 gives 4.
        if (
            cast.Hit.Config.IsHostile
            && _encounterWorld.Pawns.TryGet(cast.Context.Receiver, out var receiver)
            && receiver.Stats.Get(CommonStat.Poise, out var poise)
        )
            cast.Hit.Payload.Add(
                StaggerImpulse.Default with
                {
                    StaggerAmount = MathF.Round(poise.Max / 10f) * cast.Count,
                    StaggerMulti = 2,
                }
            );
    }
}
