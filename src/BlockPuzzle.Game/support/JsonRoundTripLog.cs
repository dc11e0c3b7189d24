using BlockPuzzle.Engine.Json;

/// <summary>A diagnostic aid: shows a record's JSON form and checks that it reads back.</summary>
public static class JsonRoundTripLog
{
    /// <summary>Logs the record's JSON at debug level only (it may hold account data), then reads it back and drops the result.</summary>
    public static void LogJson<T>(T value)
    {
        var json = Json.ToJson(value);
        EngineContext.Current.Log.Debug(json);
        Json.FromJson<T>(json);
    }
}
