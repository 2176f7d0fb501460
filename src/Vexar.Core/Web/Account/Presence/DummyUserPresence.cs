namespace Vexar.Core.Web;

/// <summary>A presence in which nobody ever logs in.</summary>
public sealed class DummyUserPresence : UserPresenceBase;
