namespace Vexar.Core.Ui;

/// <summary>A store bundle shown as a wide picture.</summary>
public class StoreBannerWidget : Behaviour;
