/*
 * Opens, hands over and closes a single view. Do cancels a waiting close, then goes to
 * HandleDuplicateView if the view is open or to HandleFreshView if not, and returns the active
 * token. End with an open view does not close it yet: it stores an EndRequest, which Update turns
 * into DoEndStart on a later frame once CanEnd agrees. ActiveToken, ActiveModel and
 * ActiveEndRequest carry the state between these calls, while subclasses supply the prefab, model
 * and transitions.
 */
namespace Vexar.Core.Ui;

/// <summary>Owns the one instance of a shared view. A close waits a frame, so that the next screen can take the view over.</summary>
public abstract class SharedUiSystem<TView, TModel> : ISharedUi<TModel>, ISystemHasInit, ISystemHasUpdate, IDisposable
    where TView : ViewController<TModel>
    where TModel : struct, IFlowModel
{
    [ResolveStatic]
    protected readonly IUi _ui = null!;

    /// <summary>Seconds since the view last opened afresh; a second opening of the open view leaves it running.</summary>
    public float TimeElapsedSinceSet;

    /// <summary>
    /// Set and cleared together with ActiveToken. A value here does not prove that the view is
    /// open, as a holder may have ended the token itself; IsOpen checks for that.
    /// </summary>
    protected Option<TModel> ActiveModel;
    protected Option<UiToken> ActiveToken;
    protected Option<EndRequest> ActiveEndRequest;

    private bool _isEnding;
    private Action? _onEndStarted;
    private Action? _onEndFinished;

    private string Owner => GetType().Name;

    public IUiToken Do() => Do(GetDefaultViewPrefab(), CreateDefaultModel(), GetDefaultShowTransition());

    public IUiToken Do(Transition? t) => Do(GetDefaultViewPrefab(), CreateDefaultModel(), t);

    public void End() => End(GetDefaultHideTransition(), Option<Action>.None, Option<Action>.None);

    public void End(Transition t) => End(t, Option<Action>.None, Option<Action>.None);

    public void End(Transition t, Option<Action> onEndStarted, Option<Action> onEndFinished)
    {
        // With the view going, loading gives the frames back to play.
        AssetService.BackgroundPriority = LoadingPriority.Low;
        if (ShowLog)
            Log.Info($"{Owner}::End activeToken: {ActiveToken}, t: {t}, isEnding: {_isEnding}");
        // With nothing open there is no close to wait for, so both callbacks run right away, in
        // their usual order, and the transition goes unused.
        if (!IsOpen(out _))
        {
            onEndStarted.ValOr(null)?.Invoke();
            onEndFinished.ValOr(null)?.Invoke();
            return;
        }

        _onEndStarted += onEndStarted.ValOr(null);
        _onEndFinished += onEndFinished.ValOr(null);
        // The first request wins: a later End adds its callbacks to the waiting close, but its
        // transition is not used.
        if (ActiveEndRequest.HasVal)
            return;
        // Transitions run from the moment they are made, so this one is held at its start until
        // DropEndRequest gives the delay back.
        t.Delays++;
        ActiveEndRequest = new(new EndRequest(FrameTime.Frame, t));
    }

    public void End(Option<Action> onEndStarted, Option<Action> onEndFinished) =>
        End(GetDefaultHideTransition(), onEndStarted, onEndFinished);

    public void SystemInit() => Resolve.Auto(this);

    public void Update(float tickScale)
    {
        TimeElapsedSinceSet += tickScale;
        // A close requested in frame 10 is passed over in frame 10 and taken up in frame 11 at the
        // earliest. A Do in between drops it and the view stays.
        if (!ActiveEndRequest.HasValOut(out var request) || request.FrameIndex == FrameTime.Frame)
            return;
        if (!ActiveToken.HasVal || !CanEnd(request))
            return;
        // Releases the held transition before the view is ended along it; still delayed, it would
        // not advance and the close would not finish.
        DropEndRequest();
        DoEndStart(request.T);
    }

    /// <summary>An open view stays open.</summary>
    public void Dispose() => GC.SuppressFinalize(this);

    public virtual bool ShowLog => false;

    protected virtual bool CanEnd(EndRequest r) => true;

    protected abstract TView GetDefaultViewPrefab();

    protected abstract TModel CreateDefaultModel();

    protected abstract Transition GetDefaultShowTransition();

    protected abstract Transition GetDefaultHideTransition();

    protected virtual void OnActiveEndTransitionFinished()
    {
        if (ShowLog)
            Log.Info($"{Owner}::OnActiveEndTransitionFinished activeToken: {ActiveToken}, isEnding: {_isEnding}");
        _isEnding = false;
        RunOnce(ref _onEndFinished);
    }

    protected abstract UiSortLayer SortLayer { get; }

    protected virtual void HandleFreshView(TView viewPrefab, TModel m, Transition? t)
    {
        ActiveModel = new(m);
        ActiveToken = new(_ui.Do(viewPrefab, _ => m, SortLayer, t));
        if (ShowLog)
            Log.Info($"{Owner}::HandleFreshView activeToken: {ActiveToken}, t: {t}");
        TimeElapsedSinceSet = 0;
    }

    protected virtual void HandleDuplicateView(TModel m, Transition? t, UiToken activeToken)
    {
        if (ShowLog)
            Log.Info($"{Owner}::HandleDuplicateView activeToken: {activeToken}, t: {t}");
    }

    protected virtual void DoEndStart(Transition t)
    {
        if (ShowLog)
            Log.Info($"{Owner}::DoEndStart activeToken: {ActiveToken}, t: {t}, isEnding: {_isEnding}");
        _isEnding = true;
        // The state is emptied before the callbacks run, so a callback that calls Do opens a fresh
        // view instead of joining the one that is leaving. A token already ended by its holder
        // ignores a further End and its callback, so the finish is then called directly.
        var token = ActiveToken.Val;
        (ActiveToken, ActiveModel) = (default, default);
        RunOnce(ref _onEndStarted);
        if (token.IsEnded)
            OnActiveEndTransitionFinished();
        else
            token.End(t, OnActiveEndTransitionFinished);
    }

    /// <summary>The road of every opening: a fresh view, or the open one handed the request.</summary>
    public IUiToken Do(TView viewPrefab, TModel m, Transition? t)
    {
        if (ShowLog)
            Log.Info($"{Owner}::Do activeToken: {ActiveToken}, t: {t}, isEnding: {_isEnding}");
        // Behind the view, loading may take more of each frame.
        AssetService.BackgroundPriority = LoadingPriority.High;
        DropEndRequest();
        _isEnding = false;
        if (IsOpen(out var token))
            HandleDuplicateView(m, t, token);
        else
            HandleFreshView(viewPrefab, m, t);
        // After a duplicate opening this is the token the first opener got, so either holder can
        // close the view for both.
        return ActiveToken.Val;
    }

    // Whoever was handed the token may have closed the view with it.
    private bool IsOpen(out UiToken token) => ActiveToken.HasValOut(out token!) && !token.IsEnded;

    /// <summary>
    /// Undoes the delay added in End, so a request must be let go through here. A transition whose
    /// close was cancelled then simply runs out.
    /// </summary>
    private void DropEndRequest()
    {
        if (ActiveEndRequest.HasValOut(out var request))
            request.T.Delays--;
        ActiveEndRequest = default;
    }

    /// <summary>
    /// The field is emptied before the call, so callbacks added while these run wait for the next
    /// close and are neither lost nor run twice.
    /// </summary>
    private static void RunOnce(ref Action? callbacks)
    {
        (var due, callbacks) = (callbacks, null);
        due?.Invoke();
    }

    /// <summary>A close that waits, and the transition that it holds back meanwhile.</summary>
    public struct EndRequest
    {
        public int FrameIndex;
        public Transition T;

        public EndRequest(int frameIndex, Transition t)
        {
            FrameIndex = frameIndex;
            T = t;
        }
    }
}
