using System.Text.Json;

namespace Quillfen;

/// <summary>JSON of arrays, always written as one object whose only member "Quest" holds the array.</summary>
public static class JsonParser
{
    [Serializable]
    public sealed class Wrapper<T>
    {
        public T[]? Quest;
    }

    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true };

    public static string ToJson<T>(T[] arr) => ToJson(arr, false);

    public static string ToJson<T>(T[] arr, bool prettyPrinted) =>
        JsonSerializer.Serialize(new Wrapper<T> { Quest = arr }, prettyPrinted ? Pretty : Compact);

    /// <summary>The "Quest" array of the text; null when the member is missing or the text is not valid JSON of that shape.</summary>
    public static T[]? FromJson<T>(string json)
    {
        var array = TryFromJson<T>(json, out var fault);
        if (fault != null) World.Current?.Log.Error($"JSON of {typeof(T).Name}[] could not be read: {fault}");
        return array;
    }

    /// <summary>As <see cref="FromJson{T}"/>, for data that may be damaged: a text of the wrong shape gives null and why, and logs nothing.</summary>
    public static T[]? TryFromJson<T>(string json, out string? fault)
    {
        fault = null;
        try
        {
            return JsonSerializer.Deserialize<Wrapper<T>>(json, Compact)?.Quest;
        }
        catch (JsonException e)
        {
            fault = e.Message;
            return null;
        }
    }
}
