namespace Vexar.Core.Presentation;

/// <summary>Enlarges an effect among the interface, whose units are far smaller than the world's.</summary>
public sealed class SpaceScaleFxComponent : FxMono
{
    /// <summary>Units of the interface to one of the world.</summary>
    public const float UiScale = 160;

    public override void SetFxSpace(FxSpace space) =>
        Transform.LocalScale = new Vector3(space == FxSpace.Ui ? UiScale : 1);

    public override void HandlePlay() { }
}
