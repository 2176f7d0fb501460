namespace Vexar.Engine;

/// <summary>The settings of one post-processing effect.</summary>
public abstract record PostEffect
{
    public bool IsActive { get; set; }
}

/// <summary>A glow around whatever is brighter than the threshold.</summary>
public sealed record Bloom : PostEffect
{
    public float Threshold { get; set; } = 0.8f;
    public float Intensity { get; set; } = 0.7f;

    /// <summary>How many of the four rounds of blurring are left out, which narrows the glow.</summary>
    public int SkippedIterations { get; set; } = 1;
    public bool HasHighQualityFiltering { get; set; }
}

/// <summary>Brightness and contrast.</summary>
public sealed record ColorAdjustments : PostEffect
{
    /// <summary>In stops: 1 doubles the light.</summary>
    public float Exposure { get; set; }

    /// <summary>From -100 to 100.</summary>
    public float Contrast { get; set; }
}

/// <summary>Blurs what is nearer or further than the focus.</summary>
public sealed record DepthOfField : PostEffect
{
    public float FocusDistance { get; set; } = 10;

    /// <summary>In millimetres: the longer, the thinner the sharp zone.</summary>
    public float FocalLength { get; set; } = 50;
}

/// <summary>The motion blur that is asked for. It is remembered but not drawn.</summary>
public sealed record MotionBlur : PostEffect
{
    public MotionBlurQuality Quality { get; set; }
}

/// <summary>How finely motion is to be blurred.</summary>
public enum MotionBlurQuality
{
    Low,
    Medium,
    High,
}
