namespace Vexar.Core.Ui;

/// <summary>Stacks an enemy's thoughts over its head.</summary>
public sealed class BaddyThoughtCollectionWidget : MControllerBehaviour<BaddyThoughtCollectionWidget.Model>
{
    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal UiTransform _content = null!;

    private readonly List<AssetPoolResult<BaddyThoughtWidget>> _thoughts = [];

    public void AddThought(string text) =>
        _thoughts.Add(
            _pools.GetForScene(_appResourceRepo.Widgets.BaddyThought.Id, _content, new BaddyThoughtWidget.Model(text))
        );

    protected override void OnStep()
    {
        base.OnStep();
        if (NoM)
            return;

        if (M.Owner.HasValOut(out var owner))
            Transform.Position = owner.Anatomy.Top.Position + 0.1f * owner.Anatomy.AimForward;
        if (Camera.Main is { } camera)
        {
            // Grows with distance as the numbers over the pawn do, so that the two keep clear of each other.
            Transform.Rotation = camera.Transform.Rotation;
            Transform.LocalScale = new(
                ImpulseFeedbackBlockWidget.ScaleSeenFrom(camera.Transform.Position, Transform.Position)
            );
        }

        // All live equally long, so the oldest is always the next to go.
        while (_thoughts is [var oldest, ..] && oldest.Fab.ValOr(null) is { IsValid: false })
        {
            _thoughts.RemoveAt(0);
            oldest.Dispose();
        }
    }

    protected override void DisposeM() => _thoughts.ConsumeAndClear();

    public readonly record struct Model(Option<IPawnChassis> Owner) : IFlowModel;
}
