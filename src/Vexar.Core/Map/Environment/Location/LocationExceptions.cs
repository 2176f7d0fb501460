namespace Vexar.Core.Map;

/// <summary>The user has switched the device's location service off.</summary>
public sealed class LocationNotEnabledVexarException()
    : VexarException("location not enabled", "location/error/not_enabled".ToEngineLocKey());

/// <summary>The location was wanted before its service had started.</summary>
public sealed class LocationNotInitializedVexarException()
    : VexarException("location not initialized", "location/error/redundant_init".ToEngineLocKey());
