/*
 * Answers the web port's requests as the application that the HTTP server runs. For each request
 * the server calls CreateContext, ProcessRequestAsync and DisposeContext in turn. AnswerAsync
 * chooses a result by method and path, and ProcessRequestAsync writes it out, putting an answer of
 * its own in place of two expected exceptions.
 */
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Brakk.Server;

/// <summary>What the web port serves: the activity page, the maintenance text and the content files.</summary>
internal sealed class WebSite(ServerWorld world, string? contentFolder, Func<string?> maintenanceText)
    : IHttpApplication<HttpContext>
{
    public const string MaintenancePath = "/maintenance", ContentPath = "/content/";

    /// <summary>
    /// The framework's results look up a logger factory in the request's services when they
    /// execute, and no host supplies one.
    /// </summary>
    private static readonly IServiceProvider Services = new ServiceCollection().AddLogging().BuildServiceProvider();

    public HttpContext CreateContext(IFeatureCollection features) =>
        new DefaultHttpContext(features) { RequestServices = Services };

    public async Task ProcessRequestAsync(HttpContext context)
    {
        IResult answer;
        try
        {
            answer = await AnswerAsync(context.Request);
        }
        catch (StorageFullException)
        {
            // The world has told the operator already.
            answer = Results.Text(StorageFullException.Answer, "text/plain; charset=utf-8", statusCode: ReplyCode.StorageFull);
        }
        catch (OperationCanceledException)
        {
            // The server stops, and the world's turn never came.
            answer = Results.StatusCode(StatusCodes.Status503ServiceUnavailable);
        }

        // Stands outside the try, so a failure while writing does not start a second answer.
        await answer.ExecuteAsync(context);
    }

    public void DisposeContext(HttpContext context, Exception? exception)
    {
    }

    /// <summary>
    /// Null means that no maintenance text is set or that the page's query names no known account.
    /// </summary>
    private static IResult TextOrNotFound(string? text, string type) =>
        text == null ? Results.NotFound() : Results.Text(text, $"{type}; charset=utf-8");

    /// <summary>The activity page waits for the world's turn as a request does, holding no thread meanwhile.</summary>
    private async Task<IResult> AnswerAsync(HttpRequest request)
    {
        // HEAD runs the same path as GET, so it too records earned goals.
        if (!HttpMethods.IsGet(request.Method) && !HttpMethods.IsHead(request.Method))
            return Results.StatusCode(StatusCodes.Status405MethodNotAllowed);

        string path = request.Path.Value ?? "";
        if (path == MaintenancePath)
            return TextOrNotFound(maintenanceText(), "text/plain");
        // LanguageOf doubles as the route test: null means another path.
        if (ActivityPage.LanguageOf(path) is { } language)
            return TextOrNotFound(await new ActivityPage(world).RenderAsync(language, request.Query), "text/html");
        return path.StartsWith(ContentPath, StringComparison.Ordinal)
            ? ContentFile(path[ContentPath.Length..])
            : Results.NotFound();
    }

    private IResult ContentFile(string name)
    {
        // Only a bare file name passes: "a/b" differs from its last part "b". An empty name or
        // ".." gets through but leads to a folder, which File.Exists rejects.
        if (contentFolder == null || name != Path.GetFileName(name))
            return Results.NotFound();
        // Results.File takes a rooted path as a file on disk, but a relative one as a path under
        // the web root.
        string file = Path.GetFullPath(Path.Combine(contentFolder, name));
        return File.Exists(file)
            ? Results.File(file, "application/octet-stream", enableRangeProcessing: true)
            : Results.NotFound();
    }
}
