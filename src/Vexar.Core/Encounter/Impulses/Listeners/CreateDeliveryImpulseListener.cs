/*
 * Turns one CreateDeliveryImpulse into a run of delivery orders for the factory. The handler works
 * out the count, looks up the definition, builds one order with all that the deliveries share,
 * then sends a copy per index with its own sequence and delay. SystemInit must fill the services
 * before the second pass registers the handler, and Dispose ends the registration.
 */
namespace Vexar.Core.Encounter;

/// <summary>Fires the deliveries of an impulse.</summary>
public class CreateDeliveryImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;
#pragma warning restore CS0414

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<CreateDeliveryImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "creates delivery"),
            default,
            default,
            Apply_CreateDelivery
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Lowest velocity multiplier: an added speed of 0.5 gives 1.5, while -1 or less gives 0.01, so
    /// a delivery neither stands still nor flies backwards.
    /// </summary>
    private const float SlowestSpeed = 0.01f;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IDeliveryFactory _deliveryFactory = null!;

    private void Apply_CreateDelivery(CreateDeliveryImpulse imp, IImpulsePipeHandle handle)
    {
        // Rounds down, so a partial delivery is lost: 3 at a scale of 1.5 is 4.5 and fires 4,
        // while 3 at 0.3 is 0.9 and fires none, which ends in the error below.
        var count = imp.ApplyImpulseScaleToDeliveryCount
            ? (int)MathF.Floor(imp.ImpulseScale * imp.DeliveryCount)
            : imp.DeliveryCount;
        if (count < 1)
        {
            Log.Error($"{count} deliveries for CreateDeliveryImpulse");
            return;
        }
        if (!_contentRepo.TryGetOut(imp.DeliveryId, out var definition))
        {
            Log.Error($"missing delivery {imp.DeliveryId} for CreateDeliveryImpulse");
            return;
        }

        var context = handle.Context.HitContext;
        // The impulse scale can act on count, payload and size, each behind its own flag, and the
        // effects add up: at scale 2, with count and payload both on, twice as many deliveries
        // each carry a payload scaled by 2. ConvertAll fills a new array, so the impulse's own
        // payload array keeps its entries.
        var payload = imp.ApplyImpulseScaleToDeliveryPayload
            ? Array.ConvertAll(imp.Payload, load => load.ScaledBy(imp.ImpulseScale))
            : imp.Payload;
        // The order gets the context from Deeper, while the default style comes from the context
        // as it arrived. Sequence and Delay are left out here because they differ per delivery.
        var order = new DeliveryOrder(definition, context.Deeper(), payload)
        {
            AdditionalRules = imp.AdditionalRules,
            ShotFxsId = imp.FxsId,
            ShotLoopAudio = imp.AudioId,
            Style = imp.StyleProtocol switch
            {
                ImpulseStyleProtocol.ForceOverride => imp.Style,
                ImpulseStyleProtocol.UseAsDefault => context.Style,
                _ => Unhandled.Case(GetType().Name, imp.StyleProtocol, context.Style, quoted: false),
            },
            Scale =
                imp.DeliveryScale
                * (
                    imp.ApplyImpulseScaleToDeliveryScale ? ImpulseMath.GetActualDeliveryScaleMulti(imp.ImpulseScale) : 1
                ),
            ScalingMode = imp.ScalingMode,
            VelocityMulti = MathF.Max(1 + imp.AddedSpeedMulti, SlowestSpeed),
            Pierce = imp.Pierce,
            PayloadHandling = imp.PayloadHandling,
            PosMod = imp.ContextPosMod,
            PosOffset = imp.PosOffset,
            RotMod = imp.ContextRotMod,
            Layer = imp.Layer switch
            {
                CreateDeliveryLayer.MetaDelivery => Layers.EncounterDeliveryMeta,
                CreateDeliveryLayer.Delivery => Layers.EncounterDelivery,
                _ => Unhandled.Case(GetType().Name, imp.Layer, Layers.EncounterDelivery, quoted: false),
            },
            HitConfig = imp.HitConfig,
        };
        // Indices start at 0, so the first delivery waits only the base delay: with a delay of 0.2
        // and 0.1 per index, three deliveries wait 0.2, 0.3 and 0.4. The copies are shallow and
        // share one payload array.
        for (var i = 0; i < count; i++)
            _deliveryFactory.Do(order with { Sequence = new(i, count), Delay = imp.Delay + imp.DelayAddPerIndex * i });
    }

    // Services the listener is made with that it does not read: the resolver fills them, so only the compiler sees
    // them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;
#pragma warning restore CS0414
}
