namespace Vexar.Core.Ui;

/// <summary>Lines of diagnostics over everything else, for testers only. Each line has its own switch in the configuration.</summary>
public sealed partial class DevPerformanceViewController : ViewController<DevPerformanceViewController.Model>
{
    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IReraririConnection _reraririConnection = null!;

    internal SceneObject _layoutGo = null!;
    internal UiTextLerper _text = null!;
    private readonly List<string> _shown = [];
    private CancelBundle _cancels = new();
    private (MutatorConfigKey<bool> Switch, Func<string> Write)[] _lines = [];

    public override void Set(Model m)
    {
        base.Set(m);
        _layoutGo.SetActive(false);
        _lines =
        [
            (Configs.DebugUiShowFps, RefreshFpsText),
            (Configs.DebugUiShowMemoryProfiling, RefreshMemoryProfilingText),
            (Configs.DebugUiShowRenderProfiling, RefreshRenderProfilingText),
            (Configs.DebugUiShowTime, RefreshTimeText),
            (Configs.DebugUiShowGyro, RefreshGyroText),
            (Configs.DebugUiShowSockets, RefreshSocketsText),
            (Configs.DebugUiShowApiPendingCalls, RefreshApiText),
            (Configs.DebugUiShowLocation, RefreshLocationText),
            (Configs.DebugUiShowPinRegistries, RefreshPinsText),
        ];
        _cancels += _reraririConnection.Register<ServerHeartbeatEvent>(_ => _lastReraririPing = _localTime.LocalNow);
    }

    protected override void OnStep()
    {
        base.OnStep();
        _shown.Clear();
        if (HasM && _userPresence.IsTester)
        {
            foreach (var line in _lines)
            {
                if (_config.Get(line.Switch) && line.Write().TrimEnd() is not "" and var text)
                    _shown.Add(text);
            }
        }

        // The mutators' names come along with the other lines, but never bring the overlay up by themselves.
        _layoutGo.SetActive(_shown.Count > 0);
        if (_shown.Count > 0)
            _text.TextLerp.Set(string.Join('\n', [.. _shown, .. _config.Get(Configs.ActiveMutatorNames)]));
    }

    protected override void DisposeM() => _cancels.Clear();

    public readonly record struct Model(DebugScreenMode Mode) : IFlowModel;
}
