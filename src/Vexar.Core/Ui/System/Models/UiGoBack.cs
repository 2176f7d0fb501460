namespace Vexar.Core.Ui;

/// <summary>The back or exit button of a view.</summary>
public readonly struct UiGoBack(UiGoBackIconStyle iconStyle, Action<Request>? onGoBack, bool canGoBack = true)
{
    public static readonly UiGoBack None = new(UiGoBackIconStyle.Exit, null);

    public UiGoBackIconStyle IconStyle { get; } = iconStyle;
    public Option<Action<Request>> OnGoBack { get; } = canGoBack ? onGoBack.SomeNotNull() : default;
    public bool CanGoBack => OnGoBack.HasVal;
}

/// <summary>The icon of a view's back button.</summary>
public enum UiGoBackIconStyle
{
    GoBack,
    Exit,
}
