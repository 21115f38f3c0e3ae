using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Tamberlow.Realm.Server;

/// <summary>The pages that need no access code: the remote configuration, the reachability probe and the marketplace list.</summary>
internal static class OpenPages
{
    public static void Map(IEndpointRouteBuilder routes, string announcedVersion)
    {
        // The version the game compares itself with; announcing the host's own build lets every player of that build in.
        routes.MapGet(ServerFunction.RemoteConfigPath, () => Results.Json(new Dictionary<string, object>
        {
            ["versionAndroid"] = announcedVersion,
            ["versionAndroid Avaliable"] = true,
        }));
        routes.MapGet(ServerFunction.ProbePath, () => Results.Text("ok", "text/plain"));
        // A realm sells no genesis cities: the list of tokens held is always empty.
        routes.MapGet(ServerFunction.MarketplacePath, () => Results.Json(new { assets = Array.Empty<object>() }));
    }
}
