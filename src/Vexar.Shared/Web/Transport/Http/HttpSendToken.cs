namespace Vexar.Core.Web;

/// <summary>Shows how much of a reply has arrived, in bytes.</summary>
public class HttpSendToken
{
    public readonly Bindable<WorkProgress> Progress = new(WorkProgress.ZeroOutOfZero);
}
