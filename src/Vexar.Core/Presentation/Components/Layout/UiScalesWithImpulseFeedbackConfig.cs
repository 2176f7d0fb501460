namespace Vexar.Core.Presentation;

/// <summary>Scales its object by the player's setting for the size of battle feedback.</summary>
public sealed class UiScalesWithImpulseFeedbackConfig : ResolvedBehaviour
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    private Vector3 _baseScale = Vector3.One;

    public override void Bake() => _baseScale = Transform.LocalScale;

    protected override void Bind() =>
        _cancels += _config.Bind(
            Configs.EncounterImpulseFeedbackScalePercent,
            percent => Transform.LocalScale = _baseScale * percent / 100,
            BindProtocol.CallNow
        );
}
