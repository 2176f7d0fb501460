namespace Vexar.Core.App;

/// <summary>The resource is loaded by its property's snake_case name, and its absence is an error.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AutoInstall(string? folderOverride = null) : Attribute
{
    public string? FolderOverride => folderOverride;
}

/// <summary>The group in this property has its <see cref="AutoInstall"/> resources in one folder.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AutoInstallModule : Attribute
{
    public AutoInstallModule() { }

    public AutoInstallModule(string resourcesFolder, string targetFolders) =>
        (ResourcesFolder, TargetFolders) = (resourcesFolder, targetFolders);

    /// <summary>Where the group's resources were kept once; it is carried with the mark, and nothing reads it.</summary>
    public string? ResourcesFolder { get; }

    /// <summary>The folder under which the group's own marked properties are loaded.</summary>
    public string? TargetFolders { get; }
}

/// <summary>The resource is whatever a manifest lists under its property's name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ManifestInstall : Attribute;
