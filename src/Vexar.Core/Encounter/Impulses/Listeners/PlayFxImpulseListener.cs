/*
 * Turns a PlayFxImpulse into up to three requests: a sound, a visual effect and a camera push.
 * SystemInit must fill the services before SystemInit_SecondPass registers Apply_PlayFx. That
 * method walks the impulse's origins in order through TryResolveTargetForOrigin, FindPlace and
 * BodyOf until one gives a place, then uses that place, shifted by the impulse's offset, for all
 * three requests. If no origin gives one, it logs an error and plays nothing.
 */
namespace Vexar.Core.Encounter;

/// <summary>Plays an impulse's sound, effect and camera shake at the first of its places that exists.</summary>
public class PlayFxImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<PlayFxImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "plays fx"),
            default,
            default,
            Apply_PlayFx
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private void Apply_PlayFx(PlayFxImpulse imp, IImpulsePipeHandle handle)
    {
        var context = handle.Context;
        ITref found = default(StaticTref);
        var resolved = false;
        // An empty priority list is treated as ContextPoint alone. The assignment inside the
        // condition is intended: it keeps the outcome for the check after the loop. With
        // AtReceiverFloor then ContextPoint and a receiver that is gone, the first gives nothing
        // and the context's point is used if valid.
        foreach (var origin in imp.OriginPriority.DefaultIfEmpty(EncounterImpulseOriginType.ContextPoint))
            if (resolved = TryResolveTargetForOrigin(origin, context, out found))
                break;
        if (!resolved)
        {
            Log.Error($"{GetType().Name} could not resolve origin priority '{imp.OriginPriority.ToGroceryList()}'");
            return;
        }

        ITref place = new WrapTref(found, imp.PositionOffset, rotationOverride: default);
        // An unhandled protocol is logged but does not stop the impulse; the effect falls back to
        // the default style and the sound and shake go on.
        var style = imp.StyleProtocol switch
        {
            ImpulseStyleProtocol.ForceOverride => imp.Style,
            ImpulseStyleProtocol.UseAsDefault => context.Style,
            _ => UnhandledStyle(imp.StyleProtocol),
        };
        // The sound, the effect and the shake are decided separately, so an impulse may carry just
        // one of them. The sender picks the mix channel.
        if (imp.Audio.IsValid)
            _audio.Do(new AudioIdSetRequest(imp.Audio, _audioMix.GetFxChannel(context.Sender), place.Some()));
        if (imp.FxiId.IsValid)
            _fxFactory.Do(_encounterWorld, imp.FxiId, new ImpulseFx.Model(place, style, imp.ScalingMode, imp.Scale));
        // The push goes against the hit's normal and grows with the scale: 0.5 gives half of
        // HitScale. A scale of zero or less gives no shake, though the sound and effect above are
        // still requested.
        if (imp.Scale > 0)
            _camImpulses.Do(
                new(CommonCameraImpulse.Hit, place, -context.HitT.Normal * (CommonCameraImpulse.HitScale * imp.Scale))
            );
    }

    private HexStyle UnhandledStyle(ImpulseStyleProtocol protocol)
    {
        Log.Error($"{GetType().Name}::Apply_PlayFx failed to handle {nameof(ImpulseStyleProtocol)} '{protocol}'");
        return HexStyle.Default;
    }

    /// <summary>Finds the place an origin names; one that does not resolve gives a still point at the world's centre.</summary>
    private bool TryResolveTargetForOrigin(
        EncounterImpulseOriginType origin,
        EncounterImpulseContext context,
        out ITref result
    )
    {
        var place = FindPlace(origin, context);
        result = place ?? default(StaticTref);
        return place is not null;
    }

    /// <summary>
    /// Null means this origin has no place now, and the caller tries the next one. An origin
    /// outside the listed cases throws instead, which ends the impulse before anything has played.
    /// </summary>
    private ITref? FindPlace(EncounterImpulseOriginType origin, EncounterImpulseContext context) =>
        origin switch
        {
            EncounterImpulseOriginType.ContextPoint => context.OriginTref.IsValid ? context.OriginTref : null,
            EncounterImpulseOriginType.AtReceiverFloor => BodyOf(context.Receiver)?.Floor,
            EncounterImpulseOriginType.AtReceiverCenterOfMass => BodyOf(context.Receiver)?.CenterOfMass,
            EncounterImpulseOriginType.AtReceiverPrimaryDeliveryOrigin => BodyOf(
                context.Receiver
            )?.PrimaryDeliveryOrigin.AsTref,
            EncounterImpulseOriginType.AtSenderFloor => BodyOf(context.Sender)?.Floor,
            EncounterImpulseOriginType.AtSenderCenterOfMass => BodyOf(context.Sender)?.CenterOfMass,
            EncounterImpulseOriginType.AtSenderPrimaryDeliveryOrigin => BodyOf(
                context.Sender
            )?.PrimaryDeliveryOrigin.AsTref,
            _ => throw new UnhandledCaseException<EncounterImpulseOriginType>(origin),
        };

    /// <summary>
    /// An absent or unknown pawn gives null, which the null-conditional reads in FindPlace pass on
    /// as "no place".
    /// </summary>
    private IPawnAnatomy? BodyOf(Option<PawnInstanceRef> pawnRef) =>
        _encounterWorld.Pawns.TryGet(pawnRef, out var pawn) ? pawn.Anatomy : null;

    // Services the listener is made with that it does not read: the resolver fills them, so only the compiler sees
    // them unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;
#pragma warning restore CS0414
}
