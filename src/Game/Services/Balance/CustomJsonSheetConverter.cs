using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Restorer.Engine.Storage;
using Restorer.Engine.Tables;

namespace Restorer.Services.Balance;

/// <summary>
/// Reads the balance file, a JSON object of sheet name to that sheet's JSON text, and imports the sheets
/// of a container from it.
/// </summary>
public sealed class CustomJsonSheetConverter : ISheetImporter
{
    public const string Extension = "json";

    private readonly TableLogger _logger;
    private readonly string _streamingAssetsPath;
    private readonly string _fileName;
    private readonly string _loadPath;
    private readonly FileStorage _files = new();
    private Dictionary<string, string?> _dictionary = new();
    private string? _source;

    /// <param name="path">Folder inside the streaming assets; empty for the file at their root.</param>
    /// <param name="fileName">File name without extension.</param>
    public CustomJsonSheetConverter(TableLogger logger, string streamingAssetsPath, string path, string fileName)
    {
        _logger = logger;
        _streamingAssetsPath = streamingAssetsPath;
        _loadPath = path;
        _fileName = fileName;
    }

    /// <summary>The full path of the file <see cref="ReadFromStreamingAssets"/> reads.</summary>
    public string FilePath => Path.GetFullPath(Path.Combine(_streamingAssetsPath, _loadPath, _fileName + "." + Extension));

    /// <summary>Takes the sheets from a whole balance text; throws when the text is not a JSON object.</summary>
    public void ReadFromJson(string json)
    {
        _dictionary = Parse(json, "The balance text");
        _source = null;
    }

    /// <summary>Reads the file's sheets; false, with the sheets unchanged, when there is no such file.</summary>
    public async Task<bool> ReadFromStreamingAssets()
    {
        var path = FilePath;
        var text = await _files.ReadAllTextAsync(path);
        if (text == null) return false;
        _dictionary = Parse(text, "The balance file " + path);
        _source = Path.GetFileName(path);
        return true;
    }

    /// <summary>Sets each sheet property from the sheet text of its name; a name the balance lacks is a missing-key error.</summary>
    public Task<bool> Import(SheetConvertingContext context)
    {
        foreach (var property in context.Container.SheetProperties)
        {
            var text = _dictionary[property.Name];
            var sheet = SheetReader.Read(property.PropertyType, property.Name, text, e => context.Report(e with { Source = _source }));
            property.SetValue(context.Container, sheet);
        }

        return Task.FromResult(true);
    }

    private Dictionary<string, string?> Parse(string json, string source)
    {
        JObject root;
        try
        {
            using var reader = new JsonTextReader(new StringReader(json)) { DateParseHandling = DateParseHandling.None };
            root = JToken.ReadFrom(reader) as JObject
                   ?? throw new InvalidDataException(source + " is not a JSON object of sheet texts");
            while (reader.Read())
            {
            }
        }
        catch (JsonReaderException e)
        {
            throw new InvalidDataException(source + " is not valid JSON: " + e.Message, e);
        }

        var sheets = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var member in root.Properties())
        {
            if (member.Value.Type is JTokenType.String or JTokenType.Null)
                sheets[member.Name] = (string?)member.Value;
            else
                _logger.Error($"{member.Path}: the member is a JSON {member.Value.Type}, not the text of a sheet");
        }

        return sheets;
    }
}
