using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;

namespace BlockPuzzle.Bench.Server;

/// <summary>
/// The floor: a bare ASP.NET Core endpoint that reads the request's body and answers a fixed JSON body, with nothing
/// of the service's behind it.
/// </summary>
internal static class Floor
{
    public const string Path = "floor";

    public static string Program() => System.IO.Path.Combine(AppContext.BaseDirectory, "BlockPuzzle.Bench.Server.dll");

    public static async Task RunAsync(string[] args)
    {
        var builder = WebApplication.CreateBuilder(args);
        builder.Logging.ClearProviders();
        var app = builder.Build();
        var answer = """{"success":1,"message":"ok"}"""u8.ToArray();
        app.MapMethods("/" + Path, ["GET", "POST"], async context =>
        {
            var buffer = new byte[1024];
            while (await context.Request.Body.ReadAsync(buffer) > 0)
            {
            }
            context.Response.ContentType = "application/json";
            await context.Response.Body.WriteAsync(answer);
        });
        await app.RunAsync();
    }
}
