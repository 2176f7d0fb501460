namespace Vexar.Core.App;

/// <summary>Is asked before each step of the start-up, so that a tester can walk through them.</summary>
public interface IAppLoadPermitter
{
    /// <summary>Responds exactly once, when the step may go on. The label is only shown.</summary>
    void GetLoadPermission(string label, Request request);
}

/// <summary>Permits every step at once.</summary>
public class DummyAppLoadPermitter : IAppLoadPermitter
{
    public static readonly DummyAppLoadPermitter Dummy = new();

    public void GetLoadPermission(string label, Request request) => request.Respond();
}

/// <summary>A request that a permitter holds back.</summary>
public struct PendingAppLoad
{
    public string Label { get; set; }
    public Request Request { get; set; }

    public PendingAppLoad(string label, Request request)
    {
        Label = label;
        Request = request;
    }
}
