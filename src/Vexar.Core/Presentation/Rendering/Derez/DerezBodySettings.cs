/*
 * Plain tuning data with starting values and no checks, so code reading it must cope with any
 * number entered.
 */
namespace Vexar.Core.Presentation;

/// <summary>The simulation values of the body-tracking effect.</summary>
public sealed class DerezBodySettings : DataAsset
{
    public int TexSize = 32;
    public float ClearWeight = 0.2f;
    public float DrawWeight = 0.6f;
    public float FadeStart = 0.8f;
    public float FadeEnd = 1;
    public float FadePow = 0.4f;
    public float SimSpacePow = 2;
}
