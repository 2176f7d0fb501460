namespace Vexar.Core.App;

/// <summary>
/// The steps of a way between screens that must be gone to its end, such as the way back from a battle. A step that
/// throws is logged and told to the player, once for the whole way, and what was to follow it still runs.
/// </summary>
public sealed class GuardedSteps(IAlertUi alerts)
{
    private bool _isTold;

    /// <summary>
    /// Runs the step. If it throws, <paramref name="then"/>, which stands in for what the step would have led to, runs
    /// once the player has read why, or at once when the way has told of a fault already.
    /// </summary>
    public void Run(Action step, Action? then = null)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            if (_isTold)
            {
                then?.Invoke();
                return;
            }
            _isTold = true;
            try
            {
                alerts.Do(exception.ToVexarE(), then);
            }
            catch (Exception unshown)
            {
                Log.Exception(unshown);
                then?.Invoke();
            }
        }
    }
}
