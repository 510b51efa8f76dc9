using System.Text.Json;
using System.Text.Json.Serialization;

namespace Cantoria.Service.Operation;

/// <summary>
/// <c>operator.json</c> in the data folder: everything that the service says on its operator's behalf. It holds the defaults
/// until it is edited, and is read again whenever it has changed. A section that is missing or broken keeps its default.
/// </summary>
public sealed class OperatorFile
{
    public const string FileName = "operator.json", DefaultsFileName = "operator.defaults.json";

    static readonly JsonDocumentOptions Lenient =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static readonly JsonSerializerOptions Format = new(Wire.Json)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    readonly Lock gate = new();
    readonly Dictionary<string, object> sections = [];
    readonly string path;
    readonly ILogger logger;
    readonly JsonElement defaults;
    JsonElement edited;
    (DateTime Written, long Length) version;

    public OperatorFile(ServiceOptions options, ILogger<OperatorFile> logger)
    {
        this.logger = logger;
        path = Path.Combine(options.DataFolder, FileName);
        using var resource = new StreamReader(typeof(OperatorFile).Assembly.GetManifestResourceStream(FileName)!);
        string text = resource.ReadToEnd();
        edited = defaults = JsonElement.Parse(text, Lenient);
        LayOutDefaults(text, Path.Combine(options.DataFolder, DefaultsFileName));
    }

    public T Section<T>(string name) where T : notnull
    {
        lock (gate)
        {
            Refresh();
            if (!sections.TryGetValue(name, out object? section))
                sections[name] = section = Read<T>(name);
            return (T)section;
        }
    }

    // The copy of the defaults tells a later version whether the operator has changed anything, and the operator what is new.
    void LayOutDefaults(string text, string copyPath)
    {
        static string? Contents(string file) => File.Exists(file) ? File.ReadAllText(file) : null;

        var (own, former) = (Contents(path), Contents(copyPath));
        if (own is null || (own == former && own != text))
            File.WriteAllText(path, text);
        if (former != text)
            File.WriteAllText(copyPath, text);
    }

    void Refresh()
    {
        var file = new FileInfo(path);
        if (!file.Exists || (file.LastWriteTimeUtc, file.Length) == version)
            return;

        version = (file.LastWriteTimeUtc, file.Length);
        try
        {
            var root = JsonElement.Parse(File.ReadAllText(path), Lenient);
            edited = root.ValueKind == JsonValueKind.Object ? root : throw new JsonException("It is not an object.");
            sections.Clear();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            logger.LogWarning("{Path} is ignored until it changes: {Reason}", path, failure.Message);
        }
    }

    T Read<T>(string name)
    {
        try
        {
            if (edited.TryGetProperty(name, out var section))
                return HoldsNull(section) ? throw new JsonException("It holds a null.") : section.Deserialize<T>(Format)!;
        }
        catch (JsonException failure)
        {
            logger.LogWarning("{Path}: \"{Section}\" keeps its default: {Reason}", path, name, failure.Message);
        }
        return defaults.GetProperty(name).Deserialize<T>(Format)!;
    }

    // The serializer checks properties for null, but not the items of a list.
    static bool HoldsNull(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Array => element.EnumerateArray().Any(HoldsNull),
        JsonValueKind.Object => element.EnumerateObject().Any(property => HoldsNull(property.Value)),
        var kind => kind == JsonValueKind.Null,
    };
}
