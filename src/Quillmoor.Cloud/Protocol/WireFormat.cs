/*
 * Sets JSON options that leave out nulls and zeros, which the reader gets back as defaults, and
 * that keep quotes in nested JSON short.
 */
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmoor.Cloud;

/// <summary>How both ends write requests and replies.</summary>
public static class WireFormat
{
    public static void Configure(JsonSerializerOptions json)
    {
        json.DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault;
        json.Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;
    }
}
