namespace Vexar.Utilities;

/// <summary>Shows one moment of something's life.</summary>
public interface IValuePresenter<in T>
{
    void Refresh(T lifeTime);
}
