namespace Vexar.Core.Ui;

/// <summary>The signed change between a newer tooltip (A) and an older one (B).</summary>
public sealed record TooltipDeltaInfo(string DeltaStr, TooltipVibe DeltaVibe, TooltipInfo AInfo, TooltipInfo BInfo)
{
    public string GetStrWithVibeColorTag() => DeltaStr.WithColorTag(DeltaVibe.VibeToColor());
}
