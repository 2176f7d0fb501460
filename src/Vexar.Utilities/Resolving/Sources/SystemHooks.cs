namespace Vexar.Utilities;

/// <summary>A system with a first pass, in which it asks for its injection. Every other system is registered by then.</summary>
public interface ISystemHasInit
{
    void SystemInit();
}

/// <summary>A system with a second pass, in which it may use and subscribe to other systems.</summary>
public interface ISystemHasInitSecondPass
{
    void SystemInit_SecondPass();
}

/// <summary>A system that is stepped every frame after the second pass.</summary>
public interface ISystemHasUpdate
{
    /// <param name="tickScale">The frame's game time in seconds.</param>
    void Update(float tickScale);
}

/// <summary>A system that is told when the application gains or loses focus.</summary>
public interface ISystemHasOnAppFocus
{
    void OnReconnected(bool isAppInFocus);
}

/// <summary>A system whose start has to be awaited by its owner; no installer does that.</summary>
public interface IHasAsyncAwakeInit
{
    Task AwakeInit();
}
