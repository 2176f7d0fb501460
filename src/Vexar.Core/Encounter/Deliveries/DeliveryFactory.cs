/*
 * Turns an order into a live delivery, and that delivery's contacts into hits. Do takes an id and
 * a pooled body and registers the loan; SetUp then configures the body, attaches its rules by
 * priority and last starts the effect and sound. AddRuleToDelivery finds a rule's controller in a
 * map read by reflection and builds it through a cached constructor. Contacts come back later,
 * through the callback in the config, to SendHit, which scales the payload and passes it on.
 * SystemInit has to run first, since it fills the services the rest relies on.
 */
using System.Reflection;

namespace Vexar.Core.Encounter;

/// <inheritdoc cref="IDeliveryFactory"/>
public sealed class DeliveryFactory : IDeliveryFactory, ISystemHasInit
{
    private const string Name = nameof(DeliveryFactory);

    // Reading every type of the game is slow, and the first answer serves every factory of the process.
    private static readonly Lazy<Dictionary<Type, Type>> FirstRuleMap = new(BuildRuleMap);

    // Binding a constructor to its arguments anew for each rule of each delivery costs more than the rule itself.
    private static readonly Dictionary<(Type Controller, Type Chassis), ConstructorInvoker> Makers = [];

    /// <summary>
    /// Null until the first InitializeRuleMap or the first rule added. Each factory holds its own
    /// reference, so a rebuild here leaves FirstRuleMap and the other factories as they were.
    /// </summary>
    private Dictionary<Type, Type>? _ruleMap;

    // Made with the factory's other services; nothing here reads them yet, and only the compiler, which cannot see
    // the resolver fill them, calls them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    public void SystemInit()
    {
        Resolve.Auto(this);

        // The map is read from every type of the game: done during the first cast, it would stall that frame.
        Workers.Run(() => _ = FirstRuleMap.Value);
    }

    private Transform? FabParent => _encounterWorld.ContentParent;

    public DeliveryFactoryResult Do(
        DeliveryDefinition definition,
        DeliveryRuleModel[] additionalRules,
        EncounterHitContext context,
        AssetId<SustainedFx> shotFxsId,
        AssetId<AudioClip> shotLoopAudio,
        HexStyle style,
        float scale,
        ScalingMode scalingMode,
        float velocityMulti,
        DeliverySequenceConfig sequence,
        DeliveryPierceConfig pierce,
        DeliveryPayloadHandlingConfig payloadHandling,
        PosModifier posMod,
        Vector3 posOffset,
        RotModifier rotMod,
        int layer,
        float delay,
        ImpulseCause cause,
        HitConfig hitConfig,
        IEncounterImpulse[] payload
    )
    {
        // Every optional setting is overwritten here, so the record's defaults do not apply on
        // this path: a scale of 0 stays 0 and does not become 1.
        var order = new DeliveryOrder(definition, context, payload)
        {
            AdditionalRules = additionalRules,
            ShotFxsId = shotFxsId,
            ShotLoopAudio = shotLoopAudio,
            Style = style,
            Scale = scale,
            ScalingMode = scalingMode,
            VelocityMulti = velocityMulti,
            Sequence = sequence,
            Pierce = pierce,
            PayloadHandling = payloadHandling,
            PosMod = posMod,
            PosOffset = posOffset,
            RotMod = rotMod,
            Layer = layer,
            Delay = delay,
            Cause = cause,
            HitConfig = hitConfig,
        };
        // The id is drawn before the body is asked for, so the returned reference can name a
        // delivery whose body has not yet arrived.
        var id = _encounterWorld.Deliveries.GetFreshId();
        var loan = _pools.GetForScene(order.Definition.ChassisId, FabParent, null);
        loan.RegisterValidChange(body =>
        {
            // Registering comes before SetUp because a rule may end the delivery while it is being
            // set up. The removal callback then looks for this id, and without an entry Remove
            // would only log a warning and release nothing.
            _encounterWorld.Deliveries.Register(id, loan);
            SetUp(body, id, order);
        });
        return new(new(id), loan.Cast<IDeliveryChassis>());
    }

    public ITref GetOriginTargetForDelivery(Option<ITref> originTargetOverride, Option<IPawnChassis> sender)
    {
        var origin = StaticTref.Default;
        // The var pattern only names the value, so the sender alone decides between hand and
        // default. The hand gives position and rotation; the scale is the constant, which keeps
        // the hand's own scale out of the delivery's size.
        if (sender.HasValOut(out var pawn) && pawn.Anatomy.PrimaryDeliveryOrigin.AsTref is var hand)
            origin = new(hand.Position, hand.Rotation, AppConsts.DefaultDeliveryScale);
        return new WrapTref(originTargetOverride.ValOr(origin));
    }

    public ITref GetToTargetForDelivery(Option<ITref> toTargetOverride, Option<IPawnChassis> sender)
    {
        // Needs both a sender and a target of that sender; if either is missing the default place
        // is used. The enemy's centre is passed on as it is, whereas the origin is built from
        // values read at the call.
        var target =
            sender.HasValOut(out var pawn) && _encounterWorld.Pawns.TryGetTargetOf(pawn, out var enemy)
                ? enemy.Anatomy.CenterOfMass
                : StaticTref.Default;
        return new WrapTref(toTargetOverride.ValOr(target));
    }

    /// <summary>
    /// The first call takes the shared map, waiting for the worker if it is still building it. A
    /// later call reads all types again, also when the first call came from AddRuleToDelivery.
    /// </summary>
    public void InitializeRuleMap() => _ruleMap = _ruleMap is null ? FirstRuleMap.Value : BuildRuleMap();

    public IDeliveryRuleController? AddRuleToDelivery(AbstractDeliveryChassis chassis, DeliveryRuleModel model)
    {
        if (_ruleMap is null)
            InitializeRuleMap();
        // The lookup is by the model's exact runtime type. When it fails, the known pairs are
        // logged and null is returned, and SetUp carries on with the remaining rules.
        if (!_ruleMap!.TryGetValue(model.GetType(), out var controller))
        {
            Log.Info(_ruleMap.Select(pair => $"({pair.Key.Name}, {pair.Value.Name})").ToGroceryList());
            Log.Error(
                $"{Name} has no controller for rule {model.GetType().Name} (remember rule model must be a public sealed class)"
            );
            return null;
        }

        // Kept from before the constructor runs, because that constructor may end the delivery and
        // the body could then no longer be serving this id. Asking the chassis for its id
        // afterwards could not reveal that.
        var id = chassis.InstanceId;
        var rule = (IDeliveryRuleController)
            MakerOf(controller, chassis.GetType(), model.GetType()).Invoke(chassis, model);
        if (chassis.IsServing(id))
        {
            chassis.AddRule(rule);
            return rule;
        }

        // The rule ended the delivery as it was made.
        rule.Dispose();
        return null;
    }

    private void SetUp(AbstractDeliveryChassis body, DeliveryInstanceId id, DeliveryOrder order)
    {
        var cast = order.Context;
        var channel = _audioMix.GetFxChannel(cast.Sender);
        // Declared ahead of the config so that OnEnded can capture the variables themselves. Both
        // stay null while rules are attached, so a delivery that ends during that time has nothing
        // to stop.
        FxsToken? effect = null;
        AudioToken? sound = null;
        var config = new DeliveryConfig(
            _encounterWorld,
            GetOrigin(order),
            cast.ToTref,
            cast.BoardFace,
            cast.ChunkId,
            order.Layer,
            order.Delay,
            order.Style,
            channel,
            order.Sequence,
            order.Pierce,
            order.PayloadHandling,
            TimeScale: 1,
            order.VelocityMulti,
            order.Scale,
            order.ScalingMode,
            contact => SendHit(order, contact),
            OnEnded: () =>
            {
                sound?.Cancel();
                effect?.Stop();
            }
        );
        body.Set(order.Definition.KestrumName, id, cast.Some(), config, () => _encounterWorld.Deliveries.Remove(id));

        // The sort is stable, so at equal priority the definition's rules precede the additional
        // ones: definition priorities 5 and 0 with an additional 0 attach as definition 0,
        // additional 0, definition 5.
        foreach (var rule in order.Definition.Rules.Concat(order.AdditionalRules).OrderBy(rule => rule.GetPriority()))
        {
            if (body.IsServing(id))
                AddRuleToDelivery(body, rule);
        }
        // An effect or loop started for a delivery that is already over would have no ending left
        // to stop it.
        if (!body.IsServing(id))
            return;

        // Only now is the body in its place. A trail started earlier would streak in from wherever it last ended.
        var place = body.T.GetTref();
        if (order.ShotFxsId.IsValid)
            effect = _fxFactory.Do(
                _encounterWorld,
                order.ShotFxsId,
                new SustainedFx.Model(place, order.Style, order.ScalingMode, order.Scale)
            );
        if (order.ShotLoopAudio.IsValid)
            sound = _audio.Do(new AudioIdRequest(order.ShotLoopAudio, 1, channel, AudioProtocol.Loop, new(place)));
    }

    private WrapTref GetOrigin(DeliveryOrder order)
    {
        // The rotation option is filled with identity only for Reset; for any other modifier it is
        // passed on empty.
        var (origin, rotation) = (
            order.Context.OriginTref,
            Quaternion.Identity.SomeIf(order.RotMod == RotModifier.Reset)
        );
        return order.PosMod == PosModifier.None
            ? new(origin, order.PosOffset, rotation)
            : new(origin, _encounterWorld.TryGetChunk(order.Context.ChunkId), order.PosMod, order.PosOffset, rotation);
    }

    private DeliveryHitEval SendHit(DeliveryOrder order, DeliveryHitContext contact)
    {
        // The changes go to a copy and order.Context stays as cast, so each contact of a piercing
        // delivery starts from the same context. What is not listed, such as the sender, carries
        // over from the cast.
        var context = order.Context.Deeper() with
        {
            OriginTref = contact.HitTref,
            HitT = HitTransform.FromOriginAndTarget(contact.HitTref, order.Context.ToTref),
            Style = order.Style,
            Receiver = contact.HitPawn,
            Delivery = contact.Delivery.Some(),
            Cause = order.Cause,
            Protocol = ImpulseProtocol.Write,
        };
        // Only rows count, in either direction: from row 2 to row 5 is 3, whatever the lanes.
        var falloff = order.HitConfig.Falloff.GetFalloffMult(contact.BsRowsTravelled);
        // ConvertAll fills a new array, so the next contact scales the order's payload and not an
        // already reduced one.
        var hit = new EncounterHit(
            order.HitConfig,
            Array.ConvertAll(order.Payload, impulse => impulse.ScaledBy(falloff))
        );
        return new(_encounterRerariri.Do(context, hit).WasOccluded);
    }

    private static ConstructorInvoker MakerOf(Type controller, Type chassis, Type model)
    {
        // The model type can stay out of the key because a controller enters the map under the one
        // model its attribute names.
        if (Makers.TryGetValue((controller, chassis), out var maker))
            return maker;
        // The lookup also accepts parameters of a base type or interface, so a controller that
        // takes IDeliveryChassis fits any concrete chassis. A failure is not cached and throws
        // again at the next attempt.
        var constructor =
            controller.GetConstructor([chassis, model])
            ?? throw new MissingMethodException($"{controller.Name} takes no ({chassis.Name}, {model.Name})");
        return Makers[(controller, chassis)] = ConstructorInvoker.Create(constructor);
    }

    private static Dictionary<Type, Type> BuildRuleMap()
    {
        // The first class of the game's code that is bound to each model, whatever else it is.
        var rules = ReflectionMore.GetTypeMap(
            type => type.IsClass && type.GetCustomAttribute<BoundToRuleModel>() is not null,
            type => type.GetCustomAttribute<BoundToRuleModel>()!.RuleModelType,
            type => type
        );
        // Runs over the models, not the controllers, so that a model without a controller is
        // reported when the map is built and not only when a delivery first uses it.
        return ReflectionMore.GetTypeMap<DeliveryRuleModel>(model =>
        {
            var rule = rules.GetValueOrDefault(model);
            if (rule is null)
                Log.Error(
                    $"{Name}::FindControllerForRule no controller for {model.Name} (expected rule controller with 'BoundToRuleModel<{model.Name}>' attribute)"
                );
            return rule;
        });
    }
}
