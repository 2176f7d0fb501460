/*
 * Pairs three numbers with the display name and icon that each sealed subclass fixes. The numbers
 * are stored as given and none is worked out from the others, so whoever creates a reward must
 * pass a delta that agrees with the two values.
 */
namespace Vexar.Core.Encounter;

/// <summary>How a fight changed one of the player's amounts.</summary>
public abstract class CurrencyReward(int oldValue, int value, int delta)
{
    public int OldValue = oldValue;
    public int Value = value;
    public int Delta = delta;

    /// <summary>
    /// Starts all three numbers at zero; the fields are public and can be filled in afterwards.
    /// </summary>
    protected CurrencyReward()
        : this(0, 0, 0) { }

    /// <summary>
    /// A new currency needs its own subclass, which must supply both this and the icon.
    /// </summary>
    public abstract string DisplayName { get; }
    public abstract string IconName { get; }
}

/// <summary>Experience gained.</summary>
public sealed class XpReward(int oldValue, int value, int delta) : CurrencyReward(oldValue, value, delta)
{
    public XpReward()
        : this(0, 0, 0) { }

    public override string DisplayName => "xp";
    public override string IconName => "ui_logo";
}

/// <summary>Gold gained.</summary>
public sealed class GoldReward(int oldValue, int value, int delta) : CurrencyReward(oldValue, value, delta)
{
    public GoldReward()
        : this(0, 0, 0) { }

    public override string DisplayName => "gold";
    public override string IconName => "ui_gold";
}

/// <summary>Gems gained.</summary>
public sealed class GemsReward(int oldValue, int value, int delta) : CurrencyReward(oldValue, value, delta)
{
    public GemsReward()
        : this(0, 0, 0) { }

    public override string DisplayName => "gems";
    public override string IconName => "ui_gem";
}
