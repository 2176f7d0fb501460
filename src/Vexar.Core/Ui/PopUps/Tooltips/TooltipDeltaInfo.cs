namespace Vexar.Core.Ui;

/// <summary>The signed change between a newer tooltip (A) and an older one (B).</summary>
public class TooltipDeltaInfo(string deltaStr, TooltipVibe deltaVibe, TooltipInfo aInfo, TooltipInfo bInfo)
{
    public string DeltaStr { get; } = deltaStr;
    public TooltipVibe DeltaVibe { get; } = deltaVibe;
    public TooltipInfo AInfo { get; } = aInfo;
    public TooltipInfo BInfo { get; } = bInfo;

    public string GetStrWithVibeColorTag() => DeltaStr.WithColorTag(DeltaVibe.VibeToColor());
}
