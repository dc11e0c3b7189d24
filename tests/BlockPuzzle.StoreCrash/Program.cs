using BlockPuzzle.Engine;
using BlockPuzzle.Engine.Platform;
using BlockPuzzle.Engine.Storage;

// Starts the game's keyed store on the given data folder, then, one frame at a time, saves a
// running number under a rolling set of keys and as the coin balance, telling the parent each
// number once the frame that saved it has ended (when the store puts a frame's changes on disk).
if (args.Length != 3 || !int.TryParse(args[1], out var next) || !int.TryParse(args[2], out var slots))
{
    Console.Error.WriteLine("usage: BlockPuzzle.StoreCrash <data folder> <first number> <key count>");
    return 2;
}

var folder = args[0];
var context = new EngineContext();
context.Log.AddSink(new ConsoleLogSink());
context.Platform = DesktopPlatformServices.ForThisMachine(folder, typeof(EngineContext).Assembly, context.Log);
context.StoreFactory = name => new FileKeyValueStore(folder, name, context.Log);

DBController? store = null;
context.BuildDeferred(() => store = new GameObject(context, "DBController").AddComponent<DBController>());
Console.WriteLine("ready");

for (var n = next; ; n++)
{
    store!.Save($"CRASH_{n % slots}", n);
    store.COIN = n;
    context.RunFrame(1f / 60f);
    Console.WriteLine($"saved {n}");
}
