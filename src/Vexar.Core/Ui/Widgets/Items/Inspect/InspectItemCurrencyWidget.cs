namespace Vexar.Core.Ui;

/// <summary>The amount of a currency in the inspect pop-ups.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class InspectItemCurrencyWidget : CurrencyWidget;
