using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Logging;

namespace Tavrell.Engine;

/// <summary>
/// Stored settings in one JSON file, which only its owner may read: it can hold what signs a player in. A damaged file is set aside;
/// one that cannot be written costs a warning.
/// </summary>
public sealed class FileSettings : MemorySettings
{
    const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    readonly string path;
    readonly ILogger log;

    public FileSettings(string path, ILogger log)
    {
        this.path = path;
        this.log = log;
        Values = Read();
    }

    protected override void OnChanged() => Attempt("save", () =>
    {
        // Written beside the file and then renamed, so that a crash never leaves half a file.
        var draft = $"{path}.{Environment.ProcessId}.tmp";
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var creation = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows()) creation.UnixCreateMode = OwnerOnly;
        File.Delete(draft);
        using (var file = new StreamWriter(draft, creation)) file.Write(Values.ToJsonString(Indented));
        File.Move(draft, path, overwrite: true);
    });

    JsonObject Read()
    {
        JsonObject values = [];
        if (File.Exists(path)) Attempt("read", () =>
        {
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(path) & ~OwnerOnly) != 0) File.SetUnixFileMode(path, OwnerOnly);
            values = Parse(File.ReadAllText(path)) ?? SetAside();
        });
        return values;
    }

    static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text, documentOptions: new() { AllowDuplicateProperties = false }) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    JsonObject SetAside()
    {
        File.Move(path, path + ".damaged", overwrite: true);
        log.LogWarning("The stored settings were damaged and are kept as {Path}.damaged", path);
        return [];
    }

    void Attempt(string verb, Action action)
    {
        try
        {
            action();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.LogWarning("Could not {Verb} the stored settings: {Reason}", verb, e.Message);
        }
    }
}
