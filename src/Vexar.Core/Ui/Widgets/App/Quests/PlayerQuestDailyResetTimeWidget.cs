/*
 * Shows a running countdown to the daily reset. Set writes the text as soon as a model arrives,
 * and OnStep rewrites it on later steps while one is held, both through RefreshCountdown.
 */
namespace Vexar.Core.Ui;

/// <summary>The last row of a quest list without a daily bonus: how long until the daily quests change.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class PlayerQuestDailyResetTimeWidget
    : MControllerBehaviour<PlayerQuestDailyResetTimeWidget.Model>,
        IHasVirtualContentHeight
{
    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    internal UiTransform _t = null!;
    internal LayoutSize _layout = null!;
    internal SceneObject _timeLayoutGo = null!;
    internal UiTextLerper _timeLeftValText = null!;

    internal string TimeLeft => _timeLeftValText.Text;

    /// <summary>
    /// The larger of the two wins: a preferred height of 40 with a minimum of 60 gives 60.
    /// </summary>
    public float GetVirtualContentHeight(IVirtualContentElement element, VirtualContentHeightParams p) =>
        MathF.Max(_layout.PreferredHeight, _layout.MinHeight);

    public override void Set(Model m)
    {
        base.Set(m);
        RefreshCountdown();
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (HasM)
            RefreshCountdown();
    }

    /// <summary>
    /// Computed afresh from the current UTC time on each call, so no remaining time is stored that
    /// could drift.
    /// </summary>
    private void RefreshCountdown() => _timeLeftValText.TextLerp.Set(DailyResetCountdown.Text(_deviceLocalTime.UtcNow));

    public enum CanSelect
    {
        Never = 0,
        IfQuestCompleted = 1,
        Always = 2,
    }

    /// <summary>
    /// Carries no data; holding one is what lets OnStep run the countdown.
    /// </summary>
    public readonly struct Model : IFlowModel;

    public class Virtual(IAssetPool pool, AssetId<PlayerQuestDailyResetTimeWidget> asset, string label, Model m)
        : VirtualContentElement<PlayerQuestDailyResetTimeWidget, Model>(pool, asset, label, m);
}
