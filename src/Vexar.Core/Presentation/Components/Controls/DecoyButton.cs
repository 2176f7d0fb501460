namespace Vexar.Core.Presentation;

/// <summary>A pressable likeness of another element, for showing it above a dimming layer.</summary>
public sealed class DecoyButton : BakedBehaviour
{
    [BakeLocal]
    internal Button _button = null!;

    [BakeLocal]
    internal Image _image = null!;

    private Action<Request>? _onClicked;

    [ShowOnly]
    private UiTransform? _subject;

    /// <summary>After a press the decoy is deaf until the request given to <paramref name="onClicked"/> is answered.</summary>
    public void Set(UiTransform? subject, Action<Request>? onClicked)
    {
        (_subject, _onClicked) = (subject, onClicked);
        _button.IsInteractable = true;
        if (subject is null)
            return;

        var picture = subject.SceneObject.Get<Button>()?.Face as Image ?? subject.SceneObject.Get<Image>();
        var (own, source) = (_image.UiTransform, picture?.UiTransform ?? subject);
        (own.SizeDelta, own.Position, own.Rotation) = (source.SizeDelta, source.Position, source.Rotation);
        _image.Sprite = picture?.Sprite;
        _image.Enabled = picture is not null;
    }

    protected override void OnWake() =>
        _button.Clicked += () =>
        {
            _button.IsInteractable = false;
            _onClicked?.Invoke(new Request(() => _button.IsInteractable = true));
        };

    protected override void OnStep()
    {
        if (_subject.IfExists() is { } subject)
            (Transform.Position, Transform.Rotation) = (subject.Position, subject.Rotation);
    }
}
