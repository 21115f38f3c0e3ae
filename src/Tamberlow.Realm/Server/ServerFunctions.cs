using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Tamberlow.Realm.Server;

/// <summary>Maps every server function to its route, behind its access code unless the development setting is on.</summary>
internal static class ServerFunctions
{
    public delegate Task<IResult> Handler(FunctionRequest request);

    /// <summary>
    /// One route serves both the development and the cloud path, since routes match without regard to case.
    /// A request with the right code passes; one without passes only in development.
    /// </summary>
    public static void Map(IEndpointRouteBuilder routes, ServerFunction function, string accessCode, bool development, Handler handler)
    {
        foreach (string path in function.FormerPaths.Prepend(function.CloudPath))
            MapPath(routes, path, accessCode, development, handler);
    }

    static void MapPath(IEndpointRouteBuilder routes, string path, string accessCode, bool development, Handler handler)
    {
        routes.MapPost(path, async (HttpContext context) =>
        {
            string? code = context.Request.Query["code"];
            bool allowed = code is null ? development : AccessCodes.Matches(code, accessCode);
            if (!allowed)
            {
                return code is null
                    ? FunctionRequest.Refuse(StatusCodes.Status401Unauthorized, "This function needs its access code.")
                    : FunctionRequest.Refuse(StatusCodes.Status403Forbidden, "The access code is wrong.");
            }
            (FunctionRequest? request, IResult? refusal) = await FunctionRequest.ReadAsync(context);
            return refusal ?? await handler(request!);
        });
    }
}
