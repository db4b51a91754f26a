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

    /// <summary>The line with its line break, in this thread's buffer: valid until the thread's next line.</summary>
    public static ReadOnlySpan<byte> Write(DateTimeOffset time, string service, string eventName,
        EventParameters? parameters = null, double? value = null)
    {
        var buffer = reusedBuffer ??= new ArrayBufferWriter<byte>(4096);
        buffer.ResetWrittenCount();
        var writer = reusedWriter ??= new Utf8JsonWriter(buffer, options);
        writer.Reset(buffer);
        writer.WriteStartObject();
        Span<char> text = stackalloc char[40];
        time.TryFormat(text, out int stampLength, "yyyy-MM-dd'T'HH:mm:ss.fffzzz", CultureInfo.InvariantCulture);
        writer.WriteString("time", text[..stampLength]);
        writer.WriteString("service", service);
        writer.WriteString("event", eventName);
        if (value.HasValue)
        {
            writer.WritePropertyName("value");
            value.Value.TryFormat(text, out int written, "R", CultureInfo.InvariantCulture);
            WriteFraction(writer, value.Value, text[..written]);
        }
        if (parameters != null)
        {
            writer.WriteStartObject("params");
            foreach (var (key, parameter) in parameters)
            {
                writer.WritePropertyName(key);
                WriteValue(writer, parameter, text);
            }
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.Flush();
        buffer.GetSpan(1)[0] = (byte)'\n';
        buffer.Advance(1);
        return buffer.WrittenSpan;
    }

    private static void WriteValue(Utf8JsonWriter writer, EventValue value, Span<char> scratch)
    {
        switch (value.Kind)
        {
            case EventValueKind.Int:
                writer.WriteNumberValue(value.Int);
                break;
            case EventValueKind.Float:
                value.Float.TryFormat(scratch, out int written, "R", CultureInfo.InvariantCulture);
                WriteFraction(writer, value.Float, scratch[..written]);
                break;
            default:
                if (value.Text == null) writer.WriteNullValue();
                else writer.WriteStringValue(value.Text);
                break;
        }
    }

    private static void WriteFraction(Utf8JsonWriter writer, double number, ReadOnlySpan<char> text)
    {
        // JSON has no NaN or infinity; they are kept readable as text.
        if (!double.IsFinite(number))
        {
            writer.WriteStringValue(text);
            return;
        }
        if (text.IndexOfAny('.', 'E') >= 0)
        {
            writer.WriteRawValue(text, skipInputValidation: true);
            return;
        }
        Span<char> withPoint = stackalloc char[text.Length + 2];
        text.CopyTo(withPoint);
        ".0".CopyTo(withPoint[text.Length..]);
        writer.WriteRawValue(withPoint, skipInputValidation: true);
    }
}
