using Microsoft.AspNetCore.Http;

namespace Tamberlow.Realm.Server;

/// <summary>
/// A kill armed for the next request of one server function: as it arrives (nothing of it done) or once it is done and
/// before its answer leaves (it stands, but its sender never hears so); the request's connection is cut without an answer.
/// </summary>
internal sealed class ArmedKill
{
    (bool AfterDone, Action Kill)? armed;

    public void Arm(bool afterDone, Action kill) => armed = (afterDone, kill);

    public async Task<IResult> AroundAsync(FunctionRequest request, Func<Task<IResult>> run)
    {
        var kill = armed;
        armed = null;
        if (kill is { AfterDone: false } before)
            return Die(request, before.Kill);
        IResult answer = await run();
        return kill is { } after ? Die(request, after.Kill) : answer;
    }

    static IResult Die(FunctionRequest request, Action kill)
    {
        kill();
        request.Context.Abort();
        return Results.Empty;
    }
}
