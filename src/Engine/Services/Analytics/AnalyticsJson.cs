/*
 * Turns an analytics event into the text that LocalAnalytics appends to its file. ToLine writes
 * the fixed fields, leaves out an absent status, an absent value or an empty parameter set, and
 * sends each parameter through WriteValue, which picks the JSON type from the runtime type.
 * Floating-point numbers end in WriteNumber, which copes with those JSON cannot express.
 */
using System;
using System.Globalization;
using System.IO;
using System.Text.Json;

namespace Emberwake.Engine.Services.Analytics;

/// <summary>One event as one line of JSON: timestamp, channel, name, then what the channel carries.</summary>
public static class AnalyticsJson
{
    private static readonly JsonWriterOptions Options = new() { Indented = false };

    public static string ToLine(AnalyticsEvent e)
    {
        using var buffer = new MemoryStream();
        // Disposed before the buffer is read: the writer holds bytes back until it is flushed, so
        // the line would otherwise come out short.
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            // The Z is literal and converts nothing, so the time must already be UTC.
            w.WriteString("timestamp", e.TimestampUtc.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            w.WriteString("channel", ChannelName(e.Channel));
            w.WriteString("name", e.Name);
            if (e.Status is { } status) w.WriteString("status", status.ToString().ToLowerInvariant());
            if (e.Value is { } value) WriteNumber(w, "value", value);
            if (e.Parameters.Count > 0)
            {
                w.WriteStartObject("parameters");
                foreach (var (key, v) in e.Parameters) WriteValue(w, key, v);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, often longer than what was written, so Length
        // cuts it.
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    public static string ChannelName(AnalyticsChannel channel) => channel.ToString().ToLowerInvariant();

    private static void WriteValue(Utf8JsonWriter w, string key, object? v)
    {
        switch (v)
        {
            case null: w.WriteNull(key); break;
            case bool b: w.WriteBoolean(key, b); break;
            case string s: w.WriteString(key, s); break;
            case int or long or short or byte or sbyte or ushort or uint:
                w.WriteNumber(key, Convert.ToInt64(v, CultureInfo.InvariantCulture));
                break;
            case float or double or decimal:
                WriteNumber(w, key, Convert.ToDouble(v, CultureInfo.InvariantCulture));
                break;
            // Takes what the numeric cases leave, such as ulong, DateTime and enums, as
            // culture-independent text.
            case IFormattable f: w.WriteString(key, f.ToString(null, CultureInfo.InvariantCulture)); break;
            default: w.WriteString(key, v.ToString()); break;
        }
    }

    // JSON has no NaN or infinity; such a number is kept as its text rather than failing the line.
    private static void WriteNumber(Utf8JsonWriter w, string key, double d)
    {
        if (double.IsFinite(d)) w.WriteNumber(key, d);
        else w.WriteString(key, d.ToString(CultureInfo.InvariantCulture));
    }
}
