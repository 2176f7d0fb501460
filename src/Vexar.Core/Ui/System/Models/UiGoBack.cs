namespace Vexar.Core.Ui;

/// <summary>The back or exit button of a view.</summary>
public readonly struct UiGoBack
{
    public static readonly UiGoBack None = new(UiGoBackIconStyle.Exit, null);

    /// <summary>A button that can go back exactly when it is given an action.</summary>
    public UiGoBack(UiGoBackIconStyle iconStyle, Action<Request>? onGoBack)
        : this(iconStyle, onGoBack, true) { }

    /// <summary>A button that cannot go back holds no action, whatever it is given.</summary>
    public UiGoBack(UiGoBackIconStyle iconStyle, Action<Request>? onGoBack, bool canGoBack)
    {
        IconStyle = iconStyle;
        OnGoBack = canGoBack ? onGoBack.SomeNotNull() : default;
        CanGoBack = OnGoBack.HasVal;
    }

    public UiGoBackIconStyle IconStyle { get; }
    public bool CanGoBack { get; }
    public Option<Action<Request>> OnGoBack { get; }
}

/// <summary>The icon of a view's back button.</summary>
public enum UiGoBackIconStyle
{
    GoBack,
    Exit,
}
