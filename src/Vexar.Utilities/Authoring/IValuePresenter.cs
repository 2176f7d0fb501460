namespace Vexar.Utilities;

/// <summary>Shows one moment of something's life.</summary>
public interface IValuePresenter<T>
{
    void Refresh(T lifeTime);
}
