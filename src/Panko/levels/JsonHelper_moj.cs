using System.Text.Json;

namespace Panko.levels;

/// <summary>Level records to and from the JSON of a level file (stand-in reader until the file format lands).</summary>
public static class JsonHelper_moj
{
    static readonly JsonSerializerOptions options = new() { IncludeFields = true };

    public static vars[] FromJson(string json) => JsonSerializer.Deserialize<Wrapper>(json, options)?.Items ?? Array.Empty<vars>();

    [Serializable]
    public class Wrapper
    {
        public vars[] Items;
    }
}
