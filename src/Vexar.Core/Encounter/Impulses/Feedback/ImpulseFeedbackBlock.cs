namespace Vexar.Core.Encounter;

/// <summary>Floats numbers and words over a pawn. It borrows its widget when there is first something to show.</summary>
public sealed class ImpulseFeedbackBlock : IImpulseFeedbackBlock
{
    private readonly IAppResourceRepo _appResourceRepo;
    private readonly IWorld _world;

    // Held with the other services the block is made with, though nothing here looks through the camera yet.
    private readonly ICamMaster _camMaster;
    private readonly IPools _pools;
    private readonly IPawnChassis _pawnChassis;
    private readonly ITref _followTref;
    private Option<AssetPoolResult<ImpulseFeedbackBlockWidget>> _feedbackWidget;

    // Set aside for a pool of the block's own; the widget comes from the scene's pool, so it stays empty.
    private readonly PoolId _feedbackPoolId = PoolId.Empty;

    public ImpulseFeedbackBlock(
        IAppResourceRepo appResourceRepo,
        IWorld world,
        ICamMaster camMaster,
        IPools pools,
        IPawnChassis pawnChassis,
        ITref followTref
    )
    {
        _appResourceRepo = appResourceRepo;
        _world = world;
        _camMaster = camMaster;
        _pools = pools;
        _pawnChassis = pawnChassis;
        _followTref = followTref;
    }

    public void Do(IImpulseFeedback feedback, ITref point)
    {
        if (!feedback.IsValid || _pawnChassis.Mode == PawnMode.Virtual)
            return;
        if (_feedbackWidget.HasValOut(out var loan))
        {
            // What comes while the widget is still on its way is let go; the first feedback waits for it.
            if (loan.Fab.HasValOut(out var shown))
                shown.Do(feedback, point);
            return;
        }
        loan = _pools.GetForScene(
            _appResourceRepo.Widgets.ImpulseFeedbackBlock.Id,
            _world.ContentParent,
            new ImpulseFeedbackBlockWidget.Model(_followTref, []),
            null
        );
        _feedbackWidget = loan.Some();
        loan.RegisterValidChange(widget => widget.Do(feedback, point));
    }

    /// <summary>The widget that floats over the pawn, once it has come.</summary>
    internal ImpulseFeedbackBlockWidget? Widget => _feedbackWidget.ValOr(null)?.Fab.ValOr(null);

    public Option<float> ShownTop => Widget is { } widget ? widget.ShownTop : default;

    public void Dispose()
    {
        if (_feedbackWidget.HasValOut(out var loan) && loan.State != AssetPoolResultState.Invalid)
            loan.Dispose();
        _feedbackWidget = default;
    }
}
