namespace Vexar.Core.Ui;

/// <summary>Shows and hides a view in place, though still in time with its transition.</summary>
public class IgnoredViewTransitor : ViewTransitor;
