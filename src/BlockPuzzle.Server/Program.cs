/*
 * Builds and runs the service; refused settings end it with exit code 1.
 */
using BlockPuzzle.Server;

try
{
    var app = ServiceApp.Build(args);
    await app.RunAsync();
}
catch (StartRefused refused)
{
    Console.Error.WriteLine(refused.Message);
    Environment.ExitCode = 1;
}
