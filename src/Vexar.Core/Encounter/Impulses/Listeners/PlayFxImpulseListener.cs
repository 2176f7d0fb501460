namespace Vexar.Core.Encounter;

/// <summary>Plays an impulse's sound, effect and camera shake at the first of its places that exists.</summary>
public sealed class PlayFxImpulseListener() : ApplyingListener<PlayFxImpulse>("plays fx")
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    protected override void Apply(PlayFxImpulse imp, IImpulsePipeHandle handle)
    {
        var context = handle.Context;
        var places = imp
            .OriginPriority.DefaultIfEmpty(EncounterImpulseOriginType.ContextPoint)
            .Select(origin => FindPlace(origin, context));
        if (places.FirstOrDefault(place => place is not null) is not { } found)
        {
            Log.Error($"{ListenerName} could not resolve origin priority '{imp.OriginPriority.ToGroceryList()}'");
            return;
        }

        ITref place = new WrapTref(found, imp.PositionOffset, rotationOverride: default);
        var style = imp.StyleProtocol == ImpulseStyleProtocol.ForceOverride ? imp.Style : context.Style;
        if (imp.Audio.IsValid)
            _audio.Do(new AudioIdSetRequest(imp.Audio, _audioMix.GetFxChannel(context.Sender), place.Some()));
        if (imp.FxiId.IsValid)
            _fxFactory.Do(EncounterWorld, imp.FxiId, new ImpulseFx.Model(place, style, imp.ScalingMode, imp.Scale));
        if (imp.Scale > 0)
            _camImpulses.Do(
                new(CommonCameraImpulse.Hit, place, -context.HitT.Normal * (CommonCameraImpulse.HitScale * imp.Scale))
            );
    }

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

    private IPawnAnatomy? BodyOf(Option<PawnInstanceRef> pawnRef) =>
        EncounterWorld.Pawns.TryGet(pawnRef, out var pawn) ? pawn.Anatomy : null;
}
