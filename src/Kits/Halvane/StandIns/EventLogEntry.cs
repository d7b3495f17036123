using System.Buffers;
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Halvane.StandIns;

/// <summary>One event as the local event log keeps it.</summary>
public sealed record EventLogEntry(DateTime At, string Service, string EventName, IReadOnlyDictionary<string, object?> Parameters)
{
    /// <summary>
    /// The entry as one line of JSON. It is written value by value rather than through the reflecting serializer,
    /// whose first use of each kind of value builds its converters there and then: the first ad's revenue would
    /// otherwise stall the frame it is paid in and leave half a megabyte behind.
    /// </summary>
    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("at", At.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
            writer.WriteString("service", Service);
            writer.WriteString("event", EventName);
            writer.WriteStartObject("parameters");
            foreach (var (name, value) in Parameters)
            {
                writer.WritePropertyName(name);
                WriteValue(writer, value);
            }

            writer.WriteEndObject();
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>Text, truth values and numbers keep their JSON kinds; anything else is written as its invariant text.</summary>
    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null:
                writer.WriteNullValue();
                break;
            case string text:
                writer.WriteStringValue(text);
                break;
            case bool truth:
                writer.WriteBooleanValue(truth);
                break;
            case float f when float.IsFinite(f):
                writer.WriteNumberValue(f);
                break;
            case double d when double.IsFinite(d):
                writer.WriteNumberValue(d);
                break;
            case int i:
                writer.WriteNumberValue(i);
                break;
            case long l:
                writer.WriteNumberValue(l);
                break;
            case uint u:
                writer.WriteNumberValue(u);
                break;
            case decimal m:
                writer.WriteNumberValue(m);
                break;
            case IFormattable formattable:
                writer.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                if (value.ToString() is { } shown)
                {
                    writer.WriteStringValue(shown);
                }
                else
                {
                    writer.WriteNullValue();
                }

                break;
        }
    }
}
