/*
 * Installs two middlewares that turn exceptions and bare error statuses into answers. The first
 * catches what is thrown further down the pipeline; the second, nested inside it, fills in error
 * responses that have a status but no body. Use has to be called before whatever it is to cover is
 * added, since a middleware sees only what comes after it.
 */
using BlockPuzzle.Server.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace BlockPuzzle.Server.Endpoints;

/// <summary>
/// Every refusal reaches the client as an error status with a <see cref="ResBase"/> body: refused input, unknown
/// paths and methods, and failures of the service itself (logged by kind only: no header, token or body).
/// </summary>
public static class ErrorAnswers
{
    public static void Use(WebApplication app)
    {
        var log = app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("BlockPuzzle.Server");
        app.Use(async (context, next) =>
        {
            // Once the response has started its status can't be changed, so the filters let such
            // an exception pass on to the server.
            try
            {
                await next(context);
            }
            catch (ServiceError error) when (!context.Response.HasStarted)
            {
                await Write(context, error.Status, new ResBase(error.Success, error.Message));
            }
            catch (BadHttpRequestException error) when (!context.Response.HasStarted)
            {
                await Write(context, error.StatusCode, new ResBase(ServiceError.Failed, error.StatusCode == StatusCodes.Status413PayloadTooLarge
                    ? "The body is too large." : "The request can't be read."));
            }
            catch (OperationCanceledException) when (context.RequestAborted.IsCancellationRequested)
            {
                // The client went away; there is nobody to answer.
            }
            catch (Exception error) when (!context.Response.HasStarted)
            {
                // The log gets the exception's type and message; the client gets only a fixed
                // sentence.
                log.LogError("{Method} {Path} failed: {Kind}: {Reason}", context.Request.Method, context.Request.Path, error.GetType().Name, error.Message);
                await Write(context, StatusCodes.Status500InternalServerError, new ResBase(ServiceError.Failed, "The service failed; try again later."));
            }
        });
        app.UseStatusCodePages(async pages =>
        {
            var context = pages.HttpContext;
            var message = context.Response.StatusCode switch
            {
                StatusCodes.Status404NotFound => "No such call.",
                StatusCodes.Status405MethodNotAllowed => "This call doesn't take that method.",
                _ => "The request was refused.",
            };
            // The status is read as an argument before Write runs, because clearing the response
            // resets it to 200.
            await Write(context, context.Response.StatusCode, new ResBase(ServiceError.Failed, message));
        });
    }

    private static Task Write(HttpContext context, int status, ResBase answer)
    {
        // Removes headers left by the failed call. Clear throws on a response that has started,
        // which the HasStarted filters above rule out.
        context.Response.Clear();
        return ServiceJson.WriteAsync(context, status, answer);
    }
}
