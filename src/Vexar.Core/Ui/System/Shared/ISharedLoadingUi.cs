namespace Vexar.Core.Ui;

/// <summary>The one loading screen. The callback of an opening runs once the screen is fully shown.</summary>
[ResolvableAsStatic]
public interface ISharedLoadingUi : ISharedUi<PopUpLoadingViewController.Model>
{
    IReadable<Option<string>> Message { get; }
    IReadable<WorkProgress> WorkProgress { get; }

    IUiToken Do(LoadingUiStyle style, string? message, Transition? t, Action? onUiLoaded);

    IUiToken Do(LoadingUiStyle style, Transition? t = null, Action? onUiLoaded = null) =>
        Do(style, null, t, onUiLoaded);

    IUiToken Do(LoadingUiStyle style, Action? onUiLoaded) => Do(style, null, null, onUiLoaded);

    IUiToken Do(LoadingUiStyle style, float minLoadTime, Action? onUiLoaded) =>
        Do(style, minLoadTime, null, onUiLoaded);

    IUiToken Do(LoadingUiStyle style, float minLoadTime, Transition? t, Action? onUiLoaded)
    {
        var token = Do(style, t, onUiLoaded);
        SetMinLoadTime(minLoadTime);
        return token;
    }

    void SetMinLoadTime(float minLoadTime);

    void SetWork(WorkProgress work);

    void AddWork(int work) => SetWork(WorkProgress.Now.AddWorkLoad(work));

    void Add1Work() => AddWork(1);

    void CompleteWork(int work) => SetWork(WorkProgress.Now.CompleteWork(work));

    void Complete1Work() => CompleteWork(1);

    void SetMessage(Option<string> message);

    void SetMessage(string? message) => SetMessage(message.SomeIfNotNullOrWhitespace());
}
