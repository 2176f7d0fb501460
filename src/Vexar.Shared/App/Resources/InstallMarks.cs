namespace Vexar.Core.App;

/// <summary>The resource is loaded by its property's snake_case name, and its absence is an error.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AutoInstall(string? folderOverride = null) : Attribute
{
    public string? FolderOverride => folderOverride;
}

/// <summary>The group in this property has its <see cref="AutoInstall"/> resources in one folder.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AutoInstallModule(string targetFolders) : Attribute
{
    public string TargetFolders => targetFolders;
}

/// <summary>The resource is whatever a manifest lists under its property's name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ManifestInstall : Attribute;
