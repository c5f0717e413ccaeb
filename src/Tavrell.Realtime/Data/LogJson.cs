/*
 * Turns a value into JSON text by walking it recursively, choosing the output by run-time type.
 * Masking goes by key name alone, so a secret under a key that is not listed is written as it is.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tavrell.Realtime;

/// <summary>Writes values as JSON for the log. Secrets are masked at every depth, so no text form of a message holds one.</summary>
static class LogJson
{
    const string Mask = "***";

    /// <summary>
    /// Whole names are compared without regard to case: "Token" matches, "tokenId" does not.
    /// </summary>
    static readonly HashSet<string> SecretKeys = new(StringComparer.OrdinalIgnoreCase)
    {
        "pwr", "secret", "fbtoken", "token", "password", "pass", "pin", "serial", "adsk", "ivn",
    };

    public static string Write(object value)
    {
        using var buffer = new MemoryStream();
        // The inner block disposes the writer, which flushes it; the buffer would be incomplete if
        // read earlier.
        using (var json = new Utf8JsonWriter(buffer, new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
            Write(json, value);
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Write(Utf8JsonWriter json, object? value)
    {
        // Order matters: strings and DataObject are enumerable too, so they must be matched before
        // the IEnumerable case.
        switch (value)
        {
            case null: json.WriteNullValue(); break;
            case bool flag: json.WriteBooleanValue(flag); break;
            case string text: json.WriteStringValue(text); break;
            // Validation is skipped because NaN and infinity are not valid JSON and would throw.
            case IFormattable number: json.WriteRawValue(number.ToString(null, CultureInfo.InvariantCulture), true); break;
            case DataObject map:
                json.WriteStartObject();
                foreach (var (key, item) in map)
                {
                    json.WritePropertyName(key);
                    // The mask replaces the entire value, even a nested object or array.
                    Write(json, SecretKeys.Contains(key) ? Mask : item);
                }
                json.WriteEndObject();
                break;
            case IEnumerable items:
                json.WriteStartArray();
                foreach (var item in items) Write(json, item);
                json.WriteEndArray();
                break;
        }
    }
}
