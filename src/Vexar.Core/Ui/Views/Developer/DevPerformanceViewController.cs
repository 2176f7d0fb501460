/*
 * Runs the diagnostics overlay: which lines are on, when they are rewritten and whether the whole
 * layout is visible. Set binds each configuration switch to a handler, which stores a flag and
 * shows or hides the line's scene object. OnStep then refreshes the lines whose flags are on, and
 * shows the layout only if one of them wrote text. The mutator line is the exception, since its
 * handler writes the text when the names change. DisposeM drops the subscriptions that Set made.
 */
namespace Vexar.Core.Ui;

/// <summary>Lines of diagnostics over everything else, for testers only. Each line has its own switch in the configuration.</summary>
public partial class DevPerformanceViewController : ViewController<DevPerformanceViewController.Model>
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IReraririConnection _reraririConnection = null!;

    internal SceneObject _layoutGo = null!;
    internal UiTextLerper _locationText = null!;
    internal SceneObject _locationGo = null!;
    internal UiTextLerper _socketText = null!;
    internal SceneObject _socketGo = null!;
    internal UiTextLerper _apiText = null!;
    internal SceneObject _apiGo = null!;
    internal UiTextLerper _fpsText = null!;
    internal SceneObject _fpsGo = null!;
    internal UiTextLerper _memoryProfilerText = null!;
    internal SceneObject _memoryProfilerGo = null!;
    internal UiTextLerper _renderProfilerText = null!;
    internal SceneObject _renderProfilerGo = null!;
    internal UiTextLerper _timeText = null!;
    internal SceneObject _timeGo = null!;
    internal UiTextLerper _gyroText = null!;
    internal SceneObject _gyroGo = null!;
    internal UiTextLerper _pinText = null!;
    internal SceneObject _pinGo = null!;
    internal UiTextLerper _mutatorText = null!;
    internal SceneObject _mutatorGo = null!;

    /// <summary>
    /// These flags mirror the configuration so that OnStep needn't look it up for each line. They
    /// change only in the OnShow... handlers, through Switch.
    /// </summary>
    private bool _showLocation;
    private bool _showSockets;
    private bool _showApi;
    private bool _showFps;
    private bool _showMemoryProfiler;
    private bool _showRenderProfiler;
    private bool _showTime;
    private bool _showGyro;
    private bool _showPins;
    private bool _showMutator;
    /// <summary>
    /// Cleared at the start of each refresh round and set by Write. Its value after the last line
    /// decides whether the layout is shown.
    /// </summary>
    private bool _hasText;
    /// <summary>
    /// Collects what Set subscribes to, so that DisposeM can end it all at once. A subscription
    /// made without adding it here would outlive the model.
    /// </summary>
    private CancelBundle _cancels = new();

    public override void Set(Model m)
    {
        base.Set(m);
        RefreshLocationText();
        RefreshSocketsText();
        // Only the arrival time is kept; RefreshSocketsText works out the age from it.
        _cancels += _reraririConnection.Register<ServerHeartbeatEvent>(_ => _lastReraririPing = _localTime.LocalNow);
        // CallNow runs the handler while binding, so flags and scene objects match the
        // configuration from the start instead of waiting for its first change. This comes after
        // the two refreshes above, so a line that is switched off has its text cleared again.
        _cancels += _config.Bind(Configs.DebugUiShowLocation, OnShowLocationChanged, BindProtocol.CallNow);
        _cancels += _config.Bind(Configs.DebugUiShowSockets, OnShowSocketsChanged, BindProtocol.CallNow);
        _cancels += _config.Bind(
            Configs.DebugUiShowApiPendingCalls,
            OnShowApiPendingCallsChanged,
            BindProtocol.CallNow
        );
        _cancels += _config.Bind(Configs.DebugUiShowFps, OnShowFpsChanged, BindProtocol.CallNow);
        _cancels += _config.Bind(
            Configs.DebugUiShowMemoryProfiling,
            OnShowMemoryProfilingChanged,
            BindProtocol.CallNow
        );
        _cancels += _config.Bind(
            Configs.DebugUiShowRenderProfiling,
            OnShowRenderProfilingChanged,
            BindProtocol.CallNow
        );
        _cancels += _config.Bind(Configs.DebugUiShowTime, OnShowTimeChanged, BindProtocol.CallNow);
        _cancels += _config.Bind(Configs.DebugUiShowGyro, OnShowGyroChanged, BindProtocol.CallNow);
        _cancels += _config.Bind(Configs.DebugUiShowPinRegistries, OnShowPinsChanged, BindProtocol.CallNow);
        _cancels += _config.Bind(Configs.ActiveMutatorNames, OnActiveMutatorNamesChanged, BindProtocol.CallNow);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;
        // Checked on each step, so the overlay disappears on the step after a user stops being a
        // tester. Returning here also spares other users the cost of building the text.
        if (!_userPresence.IsTester)
        {
            if (_layoutGo.IsActive)
                _layoutGo.SetActive(false);
            return;
        }

        // Must come before the refreshes: a leftover true would keep the layout up after the last
        // line with text has gone.
        _hasText = false;
        if (_showFps)
            RefreshFpsText();
        if (_showMemoryProfiler)
            RefreshMemoryProfilingText();
        if (_showRenderProfiler)
            RefreshRenderProfilingText();
        if (_showTime)
            RefreshTimeText();
        if (_showGyro)
            RefreshGyroText();
        if (_showSockets)
            RefreshSocketsText();
        if (_showApi)
            RefreshApiText();
        if (_showLocation)
            RefreshLocationText();
        if (_showPins)
            RefreshPinsText();
        // The mutators' names come along with the other lines, but never bring the overlay up by themselves.
        _layoutGo.SetActive(_hasText);
    }

    protected override void DisposeM()
    {
        // Cleared before the base class disposes of the model, so that no handler is still
        // subscribed by then. The bundle itself stays and takes the next Set's subscriptions.
        _cancels.Clear();
        base.DisposeM();
    }

    private void OnShowLocationChanged(bool show) => Switch(ref _showLocation, show, _locationText, _locationGo);

    private void OnShowSocketsChanged(bool show) => Switch(ref _showSockets, show, _socketText, _socketGo);

    /// <summary>
    /// Switching on activates the line's object, but RefreshApiText hides it again on any step
    /// where neither API is busy. The pin line does the same without a map.
    /// </summary>
    private void OnShowApiPendingCallsChanged(bool show) => Switch(ref _showApi, show, _apiText, _apiGo);

    private void OnShowFpsChanged(bool show) => Switch(ref _showFps, show, _fpsText, _fpsGo);

    private void OnShowMemoryProfilingChanged(bool show) =>
        Switch(ref _showMemoryProfiler, show, _memoryProfilerText, _memoryProfilerGo);

    private void OnShowRenderProfilingChanged(bool show) =>
        Switch(ref _showRenderProfiler, show, _renderProfilerText, _renderProfilerGo);

    private void OnShowTimeChanged(bool show) => Switch(ref _showTime, show, _timeText, _timeGo);

    private void OnShowGyroChanged(bool show) => Switch(ref _showGyro, show, _gyroText, _gyroGo);

    private void OnShowPinsChanged(bool show) => Switch(ref _showPins, show, _pinText, _pinGo);

    /// <summary>
    /// Runs when the names change rather than on each step, so the text is built just once per
    /// change. Names go one to a row, and an empty array clears and hides the line.
    /// </summary>
    private void OnActiveMutatorNamesChanged(string[] names)
    {
        _showMutator = names.Length > 0;
        if (!_showMutator)
        {
            _mutatorText.TextLerp.Set("");
            _mutatorGo.SetActive(false);
            return;
        }
        _mutatorText.TextLerp.Set(string.Join("\n", names));
        _mutatorGo.SetActive(true);
        _hasText = true;
    }

    /// <summary>
    /// The flag is passed by reference so that one method can serve all the switched lines.
    /// Switching off also empties the text, so an old reading can't reappear when the line comes
    /// back. Switching on writes nothing; the next OnStep fills the line.
    /// </summary>
    private static void Switch(ref bool flag, bool show, UiTextLerper text, SceneObject line)
    {
        flag = show;
        if (!show)
            text.TextLerp.Set("");
        line.SetActive(show);
    }

    /// <summary>
    /// The Refresh methods show text through here, as setting it directly would leave _hasText
    /// false and the layout could stay hidden. A line with nothing to show must not call it.
    /// </summary>
    private void Write(UiTextLerper text, string line)
    {
        text.TextLerp.Set(line);
        _hasText = true;
    }

    public readonly struct Model : IFlowModel
    {
        public readonly DebugScreenMode Mode;

        public Model(DebugScreenMode mode)
        {
            Mode = mode;
        }
    }
}
