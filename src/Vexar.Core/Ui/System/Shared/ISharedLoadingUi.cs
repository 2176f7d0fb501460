namespace Vexar.Core.Ui;

/// <summary>The one loading screen. The callback of an opening runs once the screen is fully shown.</summary>
[ResolvableAsStatic]
public interface ISharedLoadingUi : ISharedUi<PopUpLoadingViewController.Model>
{
    IReadable<Option<string>> Message { get; }
    IReadable<WorkProgress> WorkProgress { get; }

    IUiToken Do(LoadingUiStyle style) => Do(style, null, null, null);

    IUiToken Do(LoadingUiStyle style, Transition? t) => Do(style, null, t, null);

    IUiToken Do(LoadingUiStyle style, Action? onUiLoaded) => Do(style, null, null, onUiLoaded);

    IUiToken Do(LoadingUiStyle style, Transition? t, Action? onUiLoaded) => Do(style, null, t, onUiLoaded);

    /// <summary>A message of no words is none.</summary>
    IUiToken Do(LoadingUiStyle style, string? message, Transition? t, Action? onUiLoaded);

    IUiToken Do(LoadingUiStyle style, float minLoadTime, Action? onUiLoaded) =>
        Do(style, minLoadTime, null, onUiLoaded);

    /// <summary>The least time is set after the opening, whether the screen was up already or not.</summary>
    IUiToken Do(LoadingUiStyle style, float minLoadTime, Transition? t, Action? onUiLoaded)
    {
        var token = Do(style, t, onUiLoaded);
        SetMinLoadTime(minLoadTime);
        return token;
    }

    void SetWork(WorkProgress work);

    void Add1Work() => AddWork(1);

    void AddWork(int work) => SetWork(WorkProgress.Now.AddWorkLoad(work));

    void SetMinLoadTime(float minLoadTime);

    void Complete1Work() => CompleteWork(1);

    void CompleteWork(int work) => SetWork(WorkProgress.Now.CompleteWork(work));

    void SetMessage(string? message) => SetMessage(message.SomeIfNotNullOrWhitespace());

    void SetMessage(Option<string> message);
}
