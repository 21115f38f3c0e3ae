using System.Buffers;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tamberlow.Realm.Chain;

/// <summary>
/// The pooled buffers that a request's answers still point into, given back once the answer is written. A node's result
/// is forwarded as the node's own JSON from its buffer (see <see cref="NodeRpc.ForwardAsync(JsonObject, AnswerLeases, CancellationToken)"/>).
/// </summary>
internal sealed class AnswerLeases : IDisposable
{
    readonly List<byte[]> buffers = [];

    public void Add(byte[] buffer)
    {
        lock (buffers) buffers.Add(buffer);
    }

    public void Dispose()
    {
        lock (buffers)
        {
            foreach (byte[] buffer in buffers) ArrayPool<byte>.Shared.Return(buffer);
            buffers.Clear();
        }
    }

    /// <summary>A node that writes <paramref name="json"/>, already valid JSON, as it stands.</summary>
    public static JsonNode Raw(ReadOnlyMemory<byte> json) => JsonValue.Create(new RawJson(json), RawInfo)!;

    // The converter is named on the type as well: a node written with other options finds it there.
    [JsonConverter(typeof(RawJsonConverter))]
    readonly record struct RawJson(ReadOnlyMemory<byte> Utf8);

    sealed class RawJsonConverter : JsonConverter<RawJson>
    {
        public override RawJson Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            throw new NotSupportedException("A forwarded answer is only written.");

        // The node's answer was read through to its end before it was kept, so it is whole JSON.
        public override void Write(Utf8JsonWriter writer, RawJson value, JsonSerializerOptions options) =>
            writer.WriteRawValue(value.Utf8.Span, skipInputValidation: true);
    }

    static readonly JsonTypeInfo<RawJson> RawInfo = JsonMetadataServices.CreateValueInfo<RawJson>(new JsonSerializerOptions { TypeInfoResolver = JsonTypeInfoResolver.Combine() }, new RawJsonConverter());
}
