namespace Vexar.Core.Ui;

/// <summary>The one loading screen. The callback of an opening runs once the screen is fully shown.</summary>
[ResolvableAsStatic]
public interface ISharedLoadingUi : ISharedUi<PopUpLoadingViewController.Model>
{
    IReadable<Option<string>> Message();
    IReadable<WorkProgress> WorkProgress();

    IUiToken Do(LoadingUiStyle style);

    IUiToken Do(LoadingUiStyle style, Transition? t);

    IUiToken Do(LoadingUiStyle style, Action? onUiLoaded);

    IUiToken Do(LoadingUiStyle style, Transition? t, Action? onUiLoaded);

    /// <summary>A message of no words is none.</summary>
    IUiToken Do(LoadingUiStyle style, string? message, Transition? t, Action? onUiLoaded);

    IUiToken Do(LoadingUiStyle style, float minLoadTime, Action? onUiLoaded);

    /// <summary>The least time is set after the opening, whether the screen was up already or not.</summary>
    IUiToken Do(LoadingUiStyle style, float minLoadTime, Transition? t, Action? onUiLoaded);

    void SetWork(WorkProgress work);

    void Add1Work();

    void AddWork(int work);

    void SetMinLoadTime(float minLoadTime);

    void Complete1Work();

    void CompleteWork(int work);

    void SetMessage(string? message);

    void SetMessage(Option<string> message);
}
