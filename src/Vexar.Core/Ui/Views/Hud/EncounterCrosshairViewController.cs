/*
 * Watches the hits that reach one subject and flashes all four screen edges for the hostile ones.
 * Set hides the crosshair object, clears the edges and registers OnHit as a receiver for the
 * model's subject. OnHit only observes: it hands back the hit it was given on every path, so the
 * damage pipe is not changed by the display.
 */
namespace Vexar.Core.Ui;

/// <summary>Flashes the edges of the screen in the colour of whatever hex has hit the player.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class EncounterCrosshairViewController : ViewController<EncounterCrosshairViewController.Model>
{
    private static readonly PowLerp FlashLerp = new(0.2f, 3);

    [ResolveStatic]
    private readonly IEncounterRerariri _rerariri = null!;

    internal SceneObject _crosshair = null!;
    internal ColorLerper _flashTopColorLerper = null!;
    internal FloatLerper _flashTopAlphaLerper = null!;
    internal ColorLerper _flashRightColorLerper = null!;
    internal FloatLerper _flashRightAlphaLerper = null!;
    internal ColorLerper _flashBottomColorLerper = null!;
    internal FloatLerper _flashBottomAlphaLerper = null!;
    internal ColorLerper _flashLeftColorLerper = null!;
    internal FloatLerper _flashLeftAlphaLerper = null!;
    internal bool _showLog;

    private CancelBundle _cancels = new();

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    /// <summary>
    /// Builds a new array on each read, in the order top, right, bottom, left, so loops can treat
    /// the edges alike.
    /// </summary>
    private FloatLerper[] AlphaLerpers =>
        [_flashTopAlphaLerper, _flashRightAlphaLerper, _flashBottomAlphaLerper, _flashLeftAlphaLerper];

    private ColorLerper[] ColorLerpers =>
        [_flashTopColorLerper, _flashRightColorLerper, _flashBottomColorLerper, _flashLeftColorLerper];

    public override void Set(Model m)
    {
        base.Set(m);
        _crosshair.SetActive(false);
        // A reused view could still be partway through a flash from its last showing, so the edges
        // start at zero.
        foreach (var alpha in AlphaLerpers)
            alpha.Set(0);
        _cancels += _rerariri.RegisterHitProcessAsReceiver(ImpulsePriority.FinalUse, "flashesHits", m.Subject, OnHit);
    }

    protected override void DisposeM() => _cancels.Clear();

    public EncounterHit OnHit(EncounterHit hit, IHitPipeHandle handle)
    {
        // Hits that scaled down to nothing and hits that are not hostile cause no flash.
        if (hit.Scale <= 0 || !hit.Config.IsHostile)
            return hit;
        var context = handle.Context;
        if (context.Hex.IsNone)
            return hit;

        if (ShowLog)
            Log.Info(string.Format("{0}::{1} hit:", GetType().Name, nameof(OnHit)) + $"\"{hit}\", handle:\"{handle}\"");
        // Each edge jumps to 1 and fades to 0, so a second hit during a fade starts the flash
        // again at full strength.
        foreach (var alpha in AlphaLerpers)
            alpha.Set(1, 0, FlashLerp);
        foreach (var color in ColorLerpers)
            color.Set(context.Style.Color);
        return hit;
    }

    public readonly struct Model : IFlowModel
    {
        public Model(IPawnChassis subject)
        {
            Subject = subject;
        }

        public readonly IPawnChassis Subject;
    }
}
