namespace Vexar.Core.Flows;

/// <summary>
/// Paces the map's claims of quests that claim themselves: an attempt every half second of idle map. After a refusal
/// no claim is tried while its alert is open, and then only after a wait that doubles with each refusal in a row.
/// </summary>
internal sealed class QuestAutoClaimPacer
{
    public const float FirstBackOff = 5;
    public const float MostBackOff = 120;

    private float _timeSinceLastAttempt;
    private float _backOff;

    public bool IsAlertOpen { get; private set; }

    /// <summary>The idle time still to pass before a claim may be tried again.</summary>
    public float HoldOff { get; private set; }

    public bool MayClaim => !IsAlertOpen && HoldOff <= 0;

    /// <summary>Counts an idle frame; true when an attempt is due. The frame of the attempt adds no time.</summary>
    public bool Tick(float deltaTime)
    {
        if (HoldOff > 0 && !IsAlertOpen)
            HoldOff = MathF.Max(0, HoldOff - deltaTime);
        if (_timeSinceLastAttempt < MapFlow.QuestAutoClaimFrequency)
        {
            _timeSinceLastAttempt += deltaTime;
            return false;
        }
        _timeSinceLastAttempt = 0;
        return true;
    }

    public void Claimed() => (_backOff, HoldOff) = (0, 0);

    public void Refused()
    {
        _backOff = Math.Clamp(_backOff * 2, FirstBackOff, MostBackOff);
        (HoldOff, IsAlertOpen) = (_backOff, true);
    }

    public void AlertDismissed() => IsAlertOpen = false;
}
