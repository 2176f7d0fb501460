namespace Vexar.Core.Ui;

/// <summary>The picture at the head of a pop-up or card, whatever its kind.</summary>
public interface IEmblemWidget : ICanEnd
{
    ITref AsTref { get; }
    FloatLerper ScaleLerp { get; }

    void Show();

    void Hide();

    void SetRoot(UiTransform root);

    void SetRoot(UiTransform root, int index);
}
