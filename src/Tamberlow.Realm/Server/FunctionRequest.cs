using System.Text;
using System.Text.Json;
using Microsoft.AspNetCore.Http;

namespace Tamberlow.Realm.Server;

/// <summary>One call of a server function: its body as text and as JSON, read within a size limit.</summary>
internal sealed class FunctionRequest
{
    public const int MaxBodyBytes = 64 * 1024;

    FunctionRequest(HttpContext context, string body, JsonElement json)
    {
        Context = context;
        Body = body;
        Json = json;
    }

    public HttpContext Context { get; }
    public string Body { get; }
    public JsonElement Json { get; }

    /// <summary>A text property of the body; null when it is missing or not a text.</summary>
    public string? Text(string name) =>
        Json.ValueKind == JsonValueKind.Object && Json.TryGetProperty(name, out JsonElement value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()
            : null;

    /// <summary>Reads the body, or answers the refusal to send when it is too large or not a JSON object.</summary>
    public static async Task<(FunctionRequest? Request, IResult? Refusal)> ReadAsync(HttpContext context)
    {
        if (context.Request.ContentLength > MaxBodyBytes)
            return (null, Refuse(StatusCodes.Status413PayloadTooLarge, $"The request is larger than {MaxBodyBytes} bytes."));
        using var buffer = new MemoryStream();
        byte[] chunk = new byte[8192];
        int read;
        while ((read = await context.Request.Body.ReadAsync(chunk, context.RequestAborted)) > 0)
        {
            if (buffer.Length + read > MaxBodyBytes)
                return (null, Refuse(StatusCodes.Status413PayloadTooLarge, $"The request is larger than {MaxBodyBytes} bytes."));
            buffer.Write(chunk, 0, read);
        }
        string body = Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
        try
        {
            using JsonDocument document = JsonDocument.Parse(body);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return (null, Refuse(StatusCodes.Status400BadRequest, "The request must be a JSON object."));
            return (new FunctionRequest(context, body, document.RootElement.Clone()), null);
        }
        catch (JsonException)
        {
            return (null, Refuse(StatusCodes.Status400BadRequest, "The request is not JSON."));
        }
    }

    public static IResult Refuse(int status, string message) => Results.Json(new { message }, ReplyOptions, statusCode: status);

    /// <summary>A reply whose property names stand as they are written: the game's records name them so.</summary>
    public static IResult Reply(object value) => Results.Json(value, ReplyOptions);

    static readonly JsonSerializerOptions ReplyOptions = new() { PropertyNamingPolicy = null };
}
