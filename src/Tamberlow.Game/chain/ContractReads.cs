using System.Buffers;
using System.Text;
using System.Text.Json;
using Nethereum.ABI.FunctionEncoding;
using Nethereum.ABI.FunctionEncoding.Attributes;
using Nethereum.Contracts;
using Nethereum.JsonRpc.Client;

namespace Tamberlow;

/// <summary>
/// A contract read (eth_call) whose answer is never made into text: the response is read into a pooled buffer, its result's
/// hex decoded straight into the bytes that the ABI decoder reads. A world's page answers run to hundreds of kilobytes of
/// hex, and the text, its doubling read buffer and its string were most of what filled the large object heap in a pass.
/// </summary>
/// <remarks>
/// Failures come out as the library's own client raises them: a node's error as <see cref="RpcResponseException"/> (a revert
/// turned into the contract's exception as the library's query handler does), a time-out as
/// <see cref="RpcClientTimeoutException"/> and any other transport failure as <see cref="RpcClientUnknownException"/>.
/// </remarks>
public static class ContractReads
{
    const string Method = "eth_call";

    static readonly Newtonsoft.Json.JsonSerializerSettings CallSettings = DefaultJsonSerializerSettingsFactory.BuildDefaultJsonSerializerSettings();

    static long nextId;

    public static async Task<TOutput> CallAsync<TFunction, TOutput>(ChainRpcClient client, string? defaultFrom, string address, TFunction call, CancellationToken cancel = default)
        where TFunction : FunctionMessage, new()
        where TOutput : IFunctionOutputDTO, new()
    {
        var input = call.CreateCallInput(address);
        input.From ??= defaultFrom;
        long id = Interlocked.Increment(ref nextId);
        string body = "{\"jsonrpc\":\"2.0\",\"id\":" + id.ToString(System.Globalization.CultureInfo.InvariantCulture) + ",\"method\":\"" + Method
            + "\",\"params\":[" + Newtonsoft.Json.JsonConvert.SerializeObject(input, CallSettings) + ",\"latest\"]}";

        byte[] buffer;
        int length;
        using (var limit = CancellationTokenSource.CreateLinkedTokenSource(cancel))
        {
            // The client's time-out bounds the whole answer, not only its headers.
            limit.CancelAfter(client.Http.Timeout);
            try
            {
                using var request = new HttpRequestMessage(HttpMethod.Post, client.Url) { Content = new StringContent(body, Encoding.UTF8, "application/json") };
                using var response = await client.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, limit.Token).ConfigureAwait(false);
                response.EnsureSuccessStatusCode();
                (buffer, length) = await ReadAllAsync(response.Content, limit.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException e) when (!cancel.IsCancellationRequested)
            {
                throw new RpcClientTimeoutException($"Rpc timeout after {client.Http.Timeout.TotalMilliseconds} milliseconds", e);
            }
            catch (Exception e) when (e is HttpRequestException or IOException)
            {
                throw new RpcClientUnknownException("Error occurred when trying to send rpc requests(s): " + Method, e);
            }
        }

        byte[] result;
        try
        {
            result = Answer(buffer.AsSpan(0, length), id);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }
        return Decode<TOutput>(result);
    }

    /// <summary>The output record of a call's result bytes, as the library's query handler decodes its hex; none for no bytes.</summary>
    public static TOutput Decode<TOutput>(byte[] result)
        where TOutput : IFunctionOutputDTO, new()
    {
        // No code at the address answers nothing, which the library decodes to no record.
        if (result.Length == 0) return default!;
        var output = new TOutput();
        // A node that answers a revert as its result: the reason is raised as the library raises it.
        if (result.Length >= 4 && result[0] == 0x08 && result[1] == 0xc3 && result[2] == 0x79 && result[3] == 0xa0)
            new FunctionCallDecoder().ThrowIfErrorOnOutput("0x" + Convert.ToHexStringLower(result));
        var properties = PropertiesExtractor.GetPropertiesWithParameterAttribute(typeof(TOutput)).ToArray();
        return (TOutput)new ParameterDecoder().DecodeAttributes(result, output, properties);
    }

    /// <summary>The answer's result bytes; its error raised as the library's client and query handler raise it.</summary>
    static byte[] Answer(ReadOnlySpan<byte> json, long id)
    {
        var reader = new Utf8JsonReader(json);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw Malformed("it is not a JSON object", null);
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals("result"u8))
                {
                    reader.Read();
                    // A null member is as good as none, as the library reads it: the error may follow.
                    if (reader.TokenType == JsonTokenType.Null) continue;
                    if (reader.TokenType != JsonTokenType.String || reader.ValueIsEscaped)
                        throw Malformed("its result is not a hexadecimal text", null);
                    return FromHex(reader.ValueSpan);
                }
                if (reader.ValueTextEquals("error"u8))
                {
                    reader.Read();
                    if (reader.TokenType == JsonTokenType.Null) continue;
                    using var error = JsonDocument.ParseValue(ref reader);
                    var rpc = new RpcResponseException(ErrorOf(error.RootElement));
                    ContractRevertExceptionHandler.HandleContractRevertException(rpc);
                    throw rpc;
                }
                reader.Skip();
            }
        }
        catch (JsonException e)
        {
            throw Malformed("it is not valid JSON", e);
        }
        throw Malformed("it holds neither a result nor an error", null);

        RpcClientUnknownException Malformed(string why, Exception? inner) =>
            new($"The node's answer to {Method} request {id} is not a JSON-RPC answer: {why}.", inner!);
    }

    static RpcError ErrorOf(JsonElement error)
    {
        if (error.ValueKind != JsonValueKind.Object)
            return new RpcError(0, error.GetRawText() + ": " + Method, null);
        int code = error.TryGetProperty("code", out var c) && c.ValueKind == JsonValueKind.Number && c.TryGetInt32(out int n) ? n : 0;
        // The library's client names the method after the node's words.
        string message = (error.TryGetProperty("message", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString()! : "") + ": " + Method;
        // The data as the library's client gives it: a token of its own JSON reader.
        object? data = error.TryGetProperty("data", out var d) ? Newtonsoft.Json.Linq.JToken.Parse(d.GetRawText()) : null;
        return new RpcError(code, message, data);
    }

    static byte[] FromHex(ReadOnlySpan<byte> hex)
    {
        if (hex.Length < 2 || hex[0] != '0' || (hex[1] | 0x20) != 'x' || hex.Length % 2 != 0)
            throw new RpcClientUnknownException($"The node's answer to {Method} is not a 0x-prefixed hexadecimal text of whole bytes.", null!);
        hex = hex[2..];
        byte[] bytes = new byte[hex.Length / 2];
        if (Convert.FromHexString(hex, bytes, out _, out int written) != OperationStatus.Done || written != bytes.Length)
            throw new RpcClientUnknownException($"The node's answer to {Method} is not a 0x-prefixed hexadecimal text of whole bytes.", null!);
        return bytes;
    }

    /// <summary>The response's body in a buffer of the shared pool, which the caller gives back, and its length.</summary>
    static async Task<(byte[] Buffer, int Length)> ReadAllAsync(HttpContent content, CancellationToken cancel)
    {
        long? declared = content.Headers.ContentLength;
        byte[] buffer = ArrayPool<byte>.Shared.Rent(declared is > 0 and < int.MaxValue ? (int)declared.Value + 1 : 16384);
        int length = 0;
        try
        {
            await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            while (true)
            {
                if (length == buffer.Length)
                {
                    byte[] larger = ArrayPool<byte>.Shared.Rent(buffer.Length * 2);
                    buffer.AsSpan(0, length).CopyTo(larger);
                    ArrayPool<byte>.Shared.Return(buffer);
                    buffer = larger;
                }
                int read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
                if (read == 0) return (buffer, length);
                length += read;
            }
        }
        catch
        {
            ArrayPool<byte>.Shared.Return(buffer);
            throw;
        }
    }
}
