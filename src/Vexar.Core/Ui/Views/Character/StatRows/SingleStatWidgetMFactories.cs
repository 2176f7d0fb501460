using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>A number stat, written as it is, plus a fixed amount.</summary>
public class FloatStatWidgetMFactory(float deltaToStat) : StatWidgetMFactory<FloatStatValue>
{
    public float DeltaToStat { get; } = deltaToStat;

    public override string GetStr(FloatStatValue statVal) => StatText.Plain(statVal.Total + DeltaToStat);
}

/// <summary>A number stat as a percentage, in the device's own way of writing numbers.</summary>
public class FloatStatAsPercentWidgetMFactory(float deltaToStat) : FloatStatWidgetMFactory(deltaToStat)
{
    public override string GetStr(FloatStatValue statVal) =>
        string.Format(CultureInfo.CurrentCulture, "{0}%", StatText.Device((statVal.Total + DeltaToStat) * 100));
}

/// <summary>A number stat as seconds.</summary>
public sealed class FloatStatAsTimeSecondsWidgetMFactory(float deltaToStat) : FloatStatWidgetMFactory(deltaToStat)
{
    public override string GetStr(FloatStatValue statVal) => StatText.Plain(statVal.Total + DeltaToStat) + "s";
}

/// <summary>A number stat as a rate per second.</summary>
public class FloatStatPerSecondWidgetMFactory(float deltaToStat) : FloatStatWidgetMFactory(deltaToStat)
{
    public override string GetStr(FloatStatValue statVal) => StatText.Plain(statVal.Total + DeltaToStat) + "/s";
}

/// <summary>The most that a stat of current and most can be; the current amount is not shown.</summary>
public class IntWithMaxStatWidgetMFactory(float deltaToStatMax) : StatWidgetMFactory<IntWithMaxStatValue>
{
    public float DeltaToStatMax { get; } = deltaToStatMax;

    public override string GetStr(IntWithMaxStatValue statVal) => StatText.Plain(DeltaToStatMax + (float)statVal.Max);
}

/// <summary>A multiplier, with a sign if asked, between a prefix and a suffix.</summary>
public class MultiplierStatWidgetMFactory(bool useSign, string? prefix, string? suffix, float deltaToStat)
    : StatWidgetMFactory<MultiplierStatValue>
{
    public bool UseSign { get; } = useSign;
    public string? Prefix { get; } = prefix;
    public string? Suffix { get; } = suffix;
    public float DeltaToStat { get; } = deltaToStat;

    public override string GetStr(MultiplierStatValue statVal) =>
        (Prefix ?? "") + Number(statVal.Total + DeltaToStat) + (Suffix ?? "");

    protected string Number(float value) => UseSign ? StatText.Signed(value) : StatText.Plain(value);
}

/// <summary>A multiplier as a percentage; the "%" comes before the suffix.</summary>
public class MultiplierStatAsPercentWidgetMFactory(bool useSign, string? prefix, string? suffix, float deltaToStat)
    : MultiplierStatWidgetMFactory(useSign, prefix, suffix, deltaToStat)
{
    public override string GetStr(MultiplierStatValue statVal) =>
        (Prefix ?? "") + Number((statVal.Total + DeltaToStat) * 100) + "%" + (Suffix ?? "");
}

/// <summary>Whether something is allowed: "True" while nothing prevents it.</summary>
public class PreventionStatAsBoolWidgetMFactory : StatWidgetMFactory<PreventionSetStatValue>
{
    public override string GetStr(PreventionSetStatValue statVal) => statVal.AsBool ? "True" : "False";
}
