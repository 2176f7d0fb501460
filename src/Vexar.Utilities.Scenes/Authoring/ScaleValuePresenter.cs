namespace Vexar.Utilities;

/// <summary>Grows its object at the start of a life that runs from 0 to 1, and shrinks it at the end.</summary>
public class ScaleValuePresenter : Component, IValuePresenter<float>
{
    /// <summary>The share of the life that growing takes, and that shrinking takes.</summary>
    internal float _leadInTime = 0.5f;
    internal float _minScale = 0f;
    internal float _maxScale = 1f;
    internal float _pow = 2f;

    public void Refresh(float lifeTime)
    {
        var scale = 1f;
        if (lifeTime < _leadInTime)
            scale = Ramp(lifeTime, 1f / _pow);
        else if (1f - lifeTime < _leadInTime)
            scale = Ramp(1f - lifeTime, _pow);
        Transform.LocalScale = new Vector3(scale);
    }

    private float Ramp(float time, float power) =>
        MathF.Pow((time / _leadInTime).RatioToValue(_minScale, _maxScale), power);
}
