namespace Vexar.Core.Ui;

/// <summary>Makes transitions, which start to run at once. Views come from the right and leave to the left unless told otherwise.</summary>
[ResolvableAsStatic]
public interface IUiTransit
{
    Transition Show();

    Transition Show(ScreenPos from);

    Transition Show(ScreenPos from, float time);

    Transition Show(string label);

    Transition Show(string label, ScreenPos from);

    Transition Show(string label, ScreenPos from, float time);

    Transition Hide();

    Transition Hide(ScreenPos to);

    Transition Hide(ScreenPos to, float time);

    Transition Hide(string label);

    Transition Hide(string label, ScreenPos to);

    Transition Hide(string label, ScreenPos to, float time);

    Transition GetInvert(Transition t);
}
