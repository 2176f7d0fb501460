namespace Vexar.Core.Ui;

/// <summary>The gold or the gems of the user header, which count their way to each new amount of the wallet.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class MapUpperCurrencyWidget : CurrencyWidget;
