namespace Vexar.Core.Encounter;

/// <summary>Floats numbers and words over a pawn. It borrows its widget when there is first something to show.</summary>
public sealed class ImpulseFeedbackBlock(
    IAppResourceRepo appResourceRepo,
    IWorld world,
    IPools pools,
    IPawnChassis pawn,
    ITref followTref
) : IImpulseFeedbackBlock
{
    private AssetPoolResult<ImpulseFeedbackBlockWidget>? _feedbackWidget;

    public void Do(IImpulseFeedback feedback, ITref point)
    {
        if (!feedback.IsValid || pawn.Mode == PawnMode.Virtual)
            return;
        if (_feedbackWidget is not null)
        {
            // What comes while the widget is still on its way is let go; the first feedback waits for it.
            if (_feedbackWidget.Fab.HasValOut(out var shown))
                shown.Do(feedback);
            return;
        }
        _feedbackWidget = pools.GetForScene(
            appResourceRepo.Widgets.ImpulseFeedbackBlock.Id,
            world.ContentParent,
            new ImpulseFeedbackBlockWidget.Model(followTref, [])
        );
        _feedbackWidget.RegisterValidChange(widget => widget.Do(feedback));
    }

    /// <summary>The widget that floats over the pawn, once it has come.</summary>
    internal ImpulseFeedbackBlockWidget? Widget => _feedbackWidget?.Fab.ValOr(null);

    public Option<float> ShownTop => _feedbackWidget?.Fab.ValOr(null) is { } widget ? widget.ShownTop : default;

    public void Dispose()
    {
        if (_feedbackWidget is { State: not AssetPoolResultState.Invalid })
            _feedbackWidget.Dispose();
        _feedbackWidget = null;
    }
}
