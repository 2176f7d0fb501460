using System.Reflection;

namespace Vexar.Core.App;

/// <summary>The resource is loaded by its property's snake_case name, and its absence is an error.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AutoInstall : Attribute
{
    public AutoInstall() { }

    public AutoInstall(string? folderOverride) => FolderOverride = new(folderOverride);

    /// <summary>The folder that replaces the group's own for this resource, when it is given.</summary>
    public readonly Option<string> FolderOverride;
}

/// <summary>The group in this property has its <see cref="AutoInstall"/> resources in one folder.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class AutoInstallModule : Attribute
{
    public AutoInstallModule() { }

    public AutoInstallModule(string resourcesFolder, string targetFolders) =>
        (ResourcesFolder, TargetFolders) = (new(resourcesFolder), new(targetFolders));

    /// <summary>Where the group's resources were kept once; it is carried with the mark, and nothing reads it.</summary>
    public readonly Option<string> ResourcesFolder;

    /// <summary>The folder under which the group's own marked properties are loaded.</summary>
    public readonly Option<string> TargetFolders;
}

/// <summary>The resource is whatever a manifest lists under its property's name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class ManifestInstall : Attribute;

/// <summary>
/// The manifest's field is installed into the group's property named by its label: the override when it is given and
/// not blank, else the field's own name.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class AppManifestResource : Attribute
{
    public AppManifestResource() { }

    public AppManifestResource(string? labelOverride) => LabelOverride = new(labelOverride);

    /// <summary>The property to fill, where it is not the one of the field's own name.</summary>
    public readonly Option<string> LabelOverride;

    /// <summary>The name of the property that the field marked so fills.</summary>
    public string LabelOf(FieldInfo field) =>
        LabelOverride.HasValOut(out var label) && !string.IsNullOrWhiteSpace(label) ? label : field.Name;
}
