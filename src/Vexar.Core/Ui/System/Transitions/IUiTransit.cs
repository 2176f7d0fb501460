namespace Vexar.Core.Ui;

/// <summary>Makes transitions, which start to run at once. Views come from the right and leave to the left unless told otherwise.</summary>
[ResolvableAsStatic]
public interface IUiTransit
{
    Transition Show(string label, ScreenPos from = ScreenPos.Right, float? time = null);

    Transition Show(ScreenPos from = ScreenPos.Right, float? time = null) => Show($"show {from}", from, time);

    Transition Hide(string label, ScreenPos to = ScreenPos.Left, float? time = null);

    Transition Hide(ScreenPos to = ScreenPos.Left, float? time = null) => Hide($"hide {to}", to, time);

    Transition GetInvert(Transition t);
}
