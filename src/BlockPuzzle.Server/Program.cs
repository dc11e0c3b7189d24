using BlockPuzzle.Server;

var app = ServiceApp.Build(args);
await app.RunAsync();
