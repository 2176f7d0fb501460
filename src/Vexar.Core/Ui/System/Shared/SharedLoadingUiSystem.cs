/*
 * Shows the loading screen by style and holds its close back until a minimum time has passed. The
 * Do overloads with a style lead to one that picks the prefab, builds the model and passes both to
 * the base class, which calls back into HandleFreshView or HandleDuplicateView. Progress and
 * message are kept in bindables here and passed to the active model when they change. A fresh
 * opening resets these and the minimum time, so callers set them after Do.
 */
namespace Vexar.Core.Ui;

/// <summary>Keeps the loading screen up for its minimum time, and passes progress and messages on to it.</summary>
public class SharedLoadingUiSystem
    : SharedUiSystem<PopUpLoadingViewController, PopUpLoadingViewController.Model>,
        ISharedLoadingUi
{
    private const float DefaultMinLoadTime = 1.7f;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    private readonly Bindable<Option<string>> _message = new();
    private readonly Bindable<WorkProgress> _workProgress = new();
    private float _minLoadTime = DefaultMinLoadTime;

    public IReadable<Option<string>> Message() => _message;

    public IReadable<WorkProgress> WorkProgress() => _workProgress;

    protected override UiSortLayer SortLayer => UiSortLayer.PopUp;

    public IUiToken Do(LoadingUiStyle style) => Do(style, null, null, null);

    public IUiToken Do(LoadingUiStyle style, Transition? t) => Do(style, null, t, null);

    public IUiToken Do(LoadingUiStyle style, Action? onUiLoaded) => Do(style, null, null, onUiLoaded);

    public IUiToken Do(LoadingUiStyle style, Transition? t, Action? onUiLoaded) => Do(style, null, t, onUiLoaded);

    public IUiToken Do(LoadingUiStyle style, string? message, Transition? t, Action? onUiLoaded)
    {
        if (ShowLog)
            Log.Info($"{nameof(SharedLoadingUiSystem)}::Do style: {style}");
        // Any has no arm of its own and falls to the default prefab, which is the Stargate one, so
        // it takes on that prefab's minimum time too.
        var view = style.Visual switch
        {
            LoadingVisual.Stargate => _appResourceRepo.Views.PopUpLoadingStargate,
            LoadingVisual.Simple => _appResourceRepo.Views.PopUpLoadingSimple,
            _ => GetDefaultViewPrefab(),
        };
        // Both must agree: a style that allows a message still shows none while the setting is
        // off.
        var showMessage = style.ShowLoadingMessage && _config.Get(Configs.ShowLoadingText);
        return Do(view, new(message.SomeIfNotNullOrWhitespace(), _workProgress.Now, showMessage, 0, onUiLoaded), t);
    }

    public IUiToken Do(LoadingUiStyle style, float minLoadTime, Action? onUiLoaded) =>
        Do(style, minLoadTime, null, onUiLoaded);

    public IUiToken Do(LoadingUiStyle style, float minLoadTime, Transition? t, Action? onUiLoaded)
    {
        var token = Do(style, t, onUiLoaded);
        // Must come after Do, because a fresh opening overwrites the minimum: Simple with 3 is set
        // to 0 inside Do and to 3 here.
        SetMinLoadTime(minLoadTime);
        return token;
    }

    public void SetWork(WorkProgress work)
    {
        // Kept even when no model is active, since AddWork and CompleteWork work out the next
        // value from it.
        _workProgress.Set(work);
        if (ActiveModel.HasValOut(out var model))
            model.Progress.Set(work);
    }

    public void Add1Work() => AddWork(1);

    public void AddWork(int work) => SetWork(_workProgress.Now.AddWorkLoad(work));

    public void SetMinLoadTime(float minLoadTime) => _minLoadTime = minLoadTime;

    public void Complete1Work() => CompleteWork(1);

    public void CompleteWork(int work) => SetWork(_workProgress.Now.CompleteWork(work));

    public void SetMessage(string? message) => SetMessage(message.SomeIfNotNullOrWhitespace());

    public void SetMessage(Option<string> message)
    {
        if (ShowLog)
            Log.Info($"{nameof(SharedLoadingUiSystem)}::SetMessage message: {message}");
        _message.Set(message);
        if (ActiveModel.HasValOut(out var model))
            model.Message.Set(message);
    }

    /// <summary>
    /// Asked again on each Update while a close waits. With a minimum of 1.7, a close requested at
    /// 0.5 starts on the first Update that finds at least 1.7 elapsed.
    /// </summary>
    protected override bool CanEnd(EndRequest r) => TimeElapsedSinceSet >= _minLoadTime;

    protected override PopUpLoadingViewController GetDefaultViewPrefab() => _appResourceRepo.Views.PopUpLoadingStargate;

    protected override PopUpLoadingViewController.Model CreateDefaultModel() =>
        new(default, _workProgress.Now, true, 0, static () => { });

    protected override Transition GetDefaultShowTransition() => _uiTransit.Show("show_shared_loading_ui");

    protected override Transition GetDefaultHideTransition() => _uiTransit.Hide("hide_shared_loading_ui");

    protected override void HandleFreshView(
        PopUpLoadingViewController viewPrefab,
        PopUpLoadingViewController.Model m,
        Transition? t
    )
    {
        _message.Set(default);
        _workProgress.Set(default);
        _minLoadTime = viewPrefab == _appResourceRepo.Views.PopUpLoadingStargate ? DefaultMinLoadTime : 0;
        base.HandleFreshView(viewPrefab, m, t);
    }

    /// <summary>
    /// The open view keeps its own model, clock and minimum time. The new model never reaches a
    /// view, so its OnIntroFinished is consumed here at once.
    /// </summary>
    protected override void HandleDuplicateView(
        PopUpLoadingViewController.Model m,
        Transition? t,
        UiToken activeToken
    ) => m.OnIntroFinished.Consume();
}
