using Newtonsoft.Json.Linq;

namespace Vexar.Server;

/// <summary>
/// Reads a stored player, bringing a document of an earlier form up to this server's as it goes, step by step. The
/// document is stored in the new form the next time that the player changes.
/// </summary>
internal static class PlayerSaveUpgrades
{
    private static readonly Action<JObject>[] Steps = [ComposeName];

    public static int Latest => Steps.Length;

    /// <param name="json">The document.</param>
    /// <param name="checksShape">
    /// Whether to check that each member has the form of its record, as it must for a document read from the file; one
    /// that the server wrote since needs no check.
    /// </param>
    /// <exception cref="FormatException">A member of the document has another form than its record's.</exception>
    public static PlayerSave Read(string json, bool checksShape = true)
    {
        var save = Wire.Read<PlayerSave>(json);
        if (save.Version == Latest)
        {
            if (checksShape)
                Wire.MustHaveStoredShape<PlayerSave>(json);
            return save;
        }
        if (save.Version > Latest)
            throw new InvalidOperationException(
                $"A player is stored in form {save.Version}, and this server knows forms up to {Latest} only."
            );
        var document = JObject.Parse(json);
        for (var version = save.Version; version < Latest; version++)
        {
            Steps[version](document);
            document["version"] = version + 1;
        }
        var upgraded = document.ToString();
        if (checksShape)
            Wire.MustHaveStoredShape<PlayerSave>(upgraded);
        return Wire.Read<PlayerSave>(upgraded);
    }

    // Names were kept as they were typed; the same name is now kept the same way whatever way it was typed.
    private static void ComposeName(JObject document)
    {
        if (document["character"]?["name"] is JValue { Type: JTokenType.String } name)
            name.Value = Names.Normalize((string)name!);
    }
}
