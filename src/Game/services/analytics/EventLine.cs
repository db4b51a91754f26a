using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

/// <summary>
/// One line of the events file: time, service, event name, then the parameters as an ordered
/// object. Whole numbers are written as integers and fractional types always with a decimal
/// point, so a reader can tell an int parameter from a float one.
/// </summary>
public static class EventLine
{
    private static readonly JsonWriterOptions options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    // One buffer and writer per thread, reused line after line; the buffer has room for the longest line, so it never grows in play.
    [ThreadStatic] private static ArrayBufferWriter<byte>? reusedBuffer;
    [ThreadStatic] private static Utf8JsonWriter? reusedWriter;

    public static byte[] Build(DateTimeOffset time, string service, string eventName,
        IEnumerable<KeyValuePair<string, object>>? parameters = null, double? value = null)
    {
        var buffer = reusedBuffer ??= new ArrayBufferWriter<byte>(4096);
        buffer.ResetWrittenCount();
        var writer = reusedWriter ??= new Utf8JsonWriter(buffer, options);
        writer.Reset(buffer);
        writer.WriteStartObject();
        Span<char> stamp = stackalloc char[40];
        time.TryFormat(stamp, out int stampLength, "yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        writer.WriteString("time", stamp[..stampLength]);
        writer.WriteString("service", service);
        writer.WriteString("event", eventName);
        if (value.HasValue)
        {
            writer.WritePropertyName("value");
            WriteFraction(writer, value.Value, value.Value.ToString("R", CultureInfo.InvariantCulture));
        }
        if (parameters != null)
        {
            writer.WriteStartObject("params");
            foreach (var (key, parameter) in parameters)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, parameter);
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        var line = new byte[buffer.WrittenCount + 1];
        buffer.WrittenSpan.CopyTo(line);
        line[^1] = (byte)'\n';
        return line;
    }

    private static void WriteValue(Utf8JsonWriter writer, object? value)
    {
        switch (value)
        {
            case null: writer.WriteNullValue(); break;
            case string text: writer.WriteStringValue(text); break;
            case bool flag: writer.WriteBooleanValue(flag); break;
            case int or long or short or byte: writer.WriteNumberValue(Convert.ToInt64(value, CultureInfo.InvariantCulture)); break;
            case float single: WriteFraction(writer, single, single.ToString("R", CultureInfo.InvariantCulture)); break;
            case double wide: WriteFraction(writer, wide, wide.ToString("R", CultureInfo.InvariantCulture)); break;
            default: writer.WriteStringValue(Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }

    private static void WriteFraction(Utf8JsonWriter writer, double number, string text)
    {
        // JSON has no NaN or infinity; they are kept readable as text.
        if (!double.IsFinite(number))
        {
            writer.WriteStringValue(text);
            return;
        }
        if (!text.Contains('.') && !text.Contains('E')) text += ".0";
        writer.WriteRawValue(text, skipInputValidation: true);
    }
}
