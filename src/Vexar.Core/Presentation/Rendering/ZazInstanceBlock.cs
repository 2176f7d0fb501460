namespace Vexar.Core.Presentation;

/// <summary>The shader values of one renderer.</summary>
public class ZazInstanceBlock : Behaviour;
