namespace Vexar.Core.Encounter;

/// <summary>Earth makes shots bigger and slower, and hostile hits stagger.</summary>
public class ManaKabbalahEarthListener()
    : ManaListener("increases stagger effectiveness", ids => ids.ManaKabbalahEarthId)
{
    protected override void Empower(CrystalCast cast)
    {
        var weight = cast.Count * cast.Potency;
        cast.Change<CreateDeliveryImpulse>(shot =>
            shot with
            {
                DeliveryScale = shot.DeliveryScale + 0.1f + weight * 0.01f,
                AddedSpeedMulti = shot.AddedSpeedMulti - weight * 0.2f,
            }
        );
        cast.Change<IStaggeringImpulse>(blow =>
            blow.StaggerMulti > 0 ? blow.WithStaggerMulti(blow.StaggerMulti * cast.Count) : blow
        );
        cast.Scale(cast.GetBoost(0.1f));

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
