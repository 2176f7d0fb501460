namespace Vexar.Core.Web;

/// <summary>The payload of a pushed event.</summary>
public interface IReraririEvent;
