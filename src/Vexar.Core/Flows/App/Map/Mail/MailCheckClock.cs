namespace Vexar.Core.Flows;

/// <summary>
/// Decides when the idle map looks in the mailbox: after 5 s of idle time on each map, then every 3 s of idle time.
/// The 3 s interval is not restarted by a new map, so the first look on the first map comes after 5 + 3 s, and on a
/// later map as soon as its 5 s have passed.
/// </summary>
internal sealed class MailCheckClock
{
    public const float FirstCheckDelay = 5;

    public float MailCheckDelay { get; private set; }
    public float TimeSinceLastVexarEvent { get; private set; }

    /// <summary>A new map: the first look waits 5 s of idle time again.</summary>
    public void Reset() => MailCheckDelay = FirstCheckDelay;

    /// <summary>Counts an idle frame; true when the mailbox is to be looked at now.</summary>
    public bool Tick(float deltaTime)
    {
        if (MailCheckDelay > 0)
        {
            MailCheckDelay -= deltaTime;
            return false;
        }
        if (TimeSinceLastVexarEvent < MapFlow.VexarEventFrequency)
        {
            TimeSinceLastVexarEvent += deltaTime;
            return false;
        }
        TimeSinceLastVexarEvent = 0;
        return true;
    }
}
