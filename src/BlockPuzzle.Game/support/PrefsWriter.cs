using System.Globalization;
using BlockPuzzle.Engine.Storage;

/// <summary>How the advertising and analytics stores write a value of any type to the stored settings.</summary>
public static class PrefsWriter
{
    /// <summary>Integers and truths as integers (1 or 0), texts as texts, floats as floats, anything else as JSON text.</summary>
    public static void Save<T>(IKeyValueStore store, string key, T value)
    {
        switch (value)
        {
            case int number:
                store.SetInt(key, int.Parse(number.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
                break;
            case string text:
                store.SetString(key, text);
                break;
            case bool truth:
                store.SetInt(key, truth ? 1 : 0);
                break;
            case float single:
                store.SetFloat(key, float.Parse(single.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));
                break;
            case double real:
                store.SetFloat(key, (float)real);
                break;
            default:
                store.SetString(key, BlockPuzzle.Engine.Json.Json.ToJson(value));
                break;
        }
    }
}
