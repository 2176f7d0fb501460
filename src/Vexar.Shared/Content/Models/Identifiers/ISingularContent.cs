namespace Vexar.Core.Content;

/// <summary>Marks a content type of which exactly one record exists.</summary>
public interface ISingularContent;
