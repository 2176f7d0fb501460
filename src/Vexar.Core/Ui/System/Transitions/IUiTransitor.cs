namespace Vexar.Core.Ui;

/// <summary>Shows and hides one view.</summary>
public interface IUiTransitor
{
    void Show(Transition transition);

    void Hide(Transition? transition, Action onFinished);

    void ShowWithoutTransition();

    void HideWithoutTransition();
}
