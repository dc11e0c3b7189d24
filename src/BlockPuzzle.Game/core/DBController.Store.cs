using BlockPuzzle.Engine.Json;
using BlockPuzzle.Game.Platform.Obscured;

public partial class DBController
{
    /// <summary>
    /// The value stored under the key as <typeparamref name="T"/>: for the simple kinds their
    /// default when absent; for a record a new one read from its JSON text, or null when absent,
    /// empty or unreadable (which is logged).
    /// </summary>
    public T LoadDataByKey<T>(string key)
    {
        object? value = SimpleKindOf(typeof(T)) switch
        {
            ObscuredKind.Int => Prefs.GetInt(key),
            ObscuredKind.Bool => Prefs.GetBool(key),
            ObscuredKind.String => Prefs.GetString(key),
            ObscuredKind.Float => Prefs.GetFloat(key),
            ObscuredKind.Long => Prefs.GetLong(key),
            ObscuredKind.Quaternion => Prefs.GetQuaternion(key),
            ObscuredKind.Vector2 => Prefs.GetVector2(key),
            ObscuredKind.Vector3 => Prefs.GetVector3(key),
            ObscuredKind.Vector2Int => Prefs.GetVector2Int(key),
            ObscuredKind.Vector3Int => Prefs.GetVector3Int(key),
            _ => LoadRecord<T>(key),
        };
        return (T)value!;
    }

    /// <summary>Stores the value under the key as its kind (a record as its JSON text) and puts it on disk at once.</summary>
    /// <exception cref="JsonFormatException">The record cannot be written as JSON; nothing is stored.</exception>
    public void Save<T>(string key, T value)
    {
        switch (SimpleKindOf(typeof(T)))
        {
            case ObscuredKind.Int: Prefs.SetInt(key, (int)(object)value!); break;
            case ObscuredKind.Bool: Prefs.SetBool(key, (bool)(object)value!); break;
            case ObscuredKind.String: Prefs.SetString(key, (string?)(object?)value); break;
            case ObscuredKind.Float: Prefs.SetFloat(key, (float)(object)value!); break;
            case ObscuredKind.Long: Prefs.SetLong(key, (long)(object)value!); break;
            case ObscuredKind.Quaternion: Prefs.SetQuaternion(key, (Quaternion)(object)value!); break;
            case ObscuredKind.Vector2: Prefs.SetVector2(key, (Vector2)(object)value!); break;
            case ObscuredKind.Vector3: Prefs.SetVector3(key, (Vector3)(object)value!); break;
            case ObscuredKind.Vector2Int: Prefs.SetVector2Int(key, (Vector2Int)(object)value!); break;
            case ObscuredKind.Vector3Int: Prefs.SetVector3Int(key, (Vector3Int)(object)value!); break;
            default: Prefs.SetString(key, RecordText(value)); break;
        }
        if (!batchingWrites) Prefs.Save();
    }

    /// <summary>Removes the key and its value.</summary>
    public void Delete(string key)
    {
        Prefs.DeleteKey(key);
        if (!batchingWrites) Prefs.Save();
    }

    /// <summary>Removes every stored key, those of the other stores included; the members keep their values.</summary>
    public void DeleteAll()
    {
        Prefs.DeleteAll();
        if (!batchingWrites) Prefs.Save();
    }

    private T? LoadRecord<T>(string key)
    {
        var text = Prefs.GetString(key);
        try
        {
            return Json.FromJson<T>(text);
        }
        catch (JsonFormatException e)
        {
            Context.Log.Error($"Stored record '{key}' is unreadable as {typeof(T).Name}: {e.Message}");
            return default;
        }
    }

    private static string RecordText<T>(T value)
    {
        try
        {
            return Json.ToJson(value);
        }
        catch (JsonFormatException e)
        {
            throw new JsonFormatException(e.Message, e);
        }
    }

    /// <summary>The simple kind of a type, tested in the store's fixed order; null for a record.</summary>
    private static ObscuredKind? SimpleKindOf(Type type)
    {
        if (type == typeof(int)) return ObscuredKind.Int;
        if (type == typeof(bool)) return ObscuredKind.Bool;
        if (type == typeof(string)) return ObscuredKind.String;
        if (type == typeof(float)) return ObscuredKind.Float;
        if (type == typeof(long)) return ObscuredKind.Long;
        if (type == typeof(Quaternion)) return ObscuredKind.Quaternion;
        if (type == typeof(Vector2)) return ObscuredKind.Vector2;
        if (type == typeof(Vector3)) return ObscuredKind.Vector3;
        if (type == typeof(Vector2Int)) return ObscuredKind.Vector2Int;
        if (type == typeof(Vector3Int)) return ObscuredKind.Vector3Int;
        return null;
    }
}
