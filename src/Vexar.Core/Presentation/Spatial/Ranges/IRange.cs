namespace Vexar.Core.Presentation;

/// <summary>A minimum and a maximum to draw random values between.</summary>
public interface IRange<out T>
{
    T Min { get; }
    T Max { get; }

    T SampleRange();
}
