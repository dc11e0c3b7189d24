using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;
using BlockPuzzle.Engine.Storage;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>
/// Typed stored settings whose values are kept encrypted under this install's key, so the stored
/// file neither shows nor lets anyone edit the coin balance and the progress. A value that does
/// not decrypt as the kind asked for is taken from the store's backup when the backup holds a
/// whole one (logged); otherwise it is reported and reads as the caller's default.
/// Writes go to the plain store beneath, which puts them on disk at the end of the frame or at
/// <see cref="Save"/>.
/// </summary>
public sealed class ObscuredPrefs
{
    // Stored form: this prefix, then base64 of nonce, tag and the encrypted kind byte and payload.
    private const string FormPrefix = "o1:";
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly AesGcm cipher;
    private readonly IKeyValueStore store;
    private readonly EngineLog log;

    public ObscuredPrefs(IKeyValueStore store, byte[] installKey, EngineLog log)
    {
        this.store = store ?? throw new ArgumentNullException(nameof(store));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        cipher = new(installKey, TagSize);
    }

    /// <summary>
    /// The obscured settings of a context: its stored-settings file under the install key of its
    /// data folder, made on first use. Settings the key does not open are never written over:
    /// see <see cref="KeepWhatTheKeyDoesNotOpen"/>.
    /// </summary>
    public static ObscuredPrefs Of(EngineContext context)
    {
        var prefs = context.Instances.Get<ObscuredPrefs>();
        if (prefs is not null) return prefs;
        var key = InstallKey.Open(context.Platform?.DataFolder, context.Log);
        var plain = StoredSettings.Unchecked(context);
        prefs = new ObscuredPrefs(plain, key.Key, context.Log);
        if (plain is FileKeyValueStore file) prefs.KeepWhatTheKeyDoesNotOpen(file, key);
        context.Instances.Set(prefs);
        return prefs;
    }

    /// <summary>
    /// When the key opens none of the obscured values of the file (the key was lost, damaged or
    /// replaced), the file is not the player's to lose: it is moved aside unchanged and the game
    /// runs on defaults. A copy set aside earlier that this key does open (the original key is
    /// back) is put back in its place. A key that could not be kept for the next run saves nothing,
    /// since nothing saved under it would read again.
    /// </summary>
    private void KeepWhatTheKeyDoesNotOpen(FileKeyValueStore file, InstallKeyFile key)
    {
        var locked = !Opens(file);
        if (key.NotKept is { } problem) file.StopSaving(problem);
        if (!locked) return;

        var what = $"The stored-settings key '{key.Path}' does not open the stored settings '{file.FilePath}'";
        if (key.NotKept is not null)
        {
            log.Error($"{what}; they are left as they are and the game runs on defaults.");
            file.DeleteAll();
            return;
        }
        foreach (var copy in file.SetAsideCopies().Reverse())
        {
            if (file.ReadCopy(copy) is not { } earlier || !new ObscuredPrefs(earlier, cipher, log).Opens(earlier)) continue;
            if (file.Restore(copy) is { } present)
                log.Error($"{what}; they are kept unchanged as '{present}', and the settings this key saved earlier, kept in '{copy}', are read again.");
            else
                file.DeleteAll();
            return;
        }
        if (file.SetAside() is { } aside)
            log.Error($"{what} (the key is missing, damaged or from another install); they are kept unchanged as '{aside}' and the game starts from the defaults. Put the original key back as '{key.Path}' to read them again.");
        else
            file.DeleteAll();
    }

    private ObscuredPrefs(IKeyValueStore store, AesGcm cipher, EngineLog log)
    {
        this.store = store;
        this.cipher = cipher;
        this.log = log;
    }

    /// <summary>True unless the store holds obscured values and this key opens none of them.</summary>
    private bool Opens(KeyValueStoreBase plain)
    {
        var sealedValues = 0;
        foreach (var key in plain.Keys)
        {
            if (plain.TextOrNull(key) is not { } text || !text.StartsWith(FormPrefix, StringComparison.Ordinal)) continue;
            sealedValues++;
            if (Unseal(key, text, null, out _) is null) return true;
        }
        return sealedValues == 0;
    }

    /// <summary>
    /// Puts the text the store's backup holds under the key in place of the present value, which
    /// its reader found unusable; false when the backup holds nothing else under it.
    /// </summary>
    public bool RestoreFromBackup(string key)
    {
        if (store.ReportUnreadable(key) is not { } kept) return false;
        store.SetString(key, kept);
        return true;
    }

    /// <summary>Puts the backup's value of a key the stored settings lack in place; false when the backup has none.</summary>
    public bool TakeMissingFromBackup(string key) => store.TakeMissingFromBackup(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, ObscuredKind.Int, 4, out var p) ? BinaryPrimitives.ReadInt32LittleEndian(p) : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryRead(key, ObscuredKind.Bool, 1, out var p) ? p[0] != 0 : defaultValue;

    public string? GetString(string key, string? defaultValue = null)
    {
        if (!TryRead(key, ObscuredKind.String, -1, out var p)) return defaultValue;
        // The first byte tells a stored "none" from a stored empty text.
        return p[0] == 0 ? null : Encoding.UTF8.GetString(p, 1, p.Length - 1);
    }

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryRead(key, ObscuredKind.Float, 4, out var p) ? BinaryPrimitives.ReadSingleLittleEndian(p) : defaultValue;

    public long GetLong(string key, long defaultValue = 0L) =>
        TryRead(key, ObscuredKind.Long, 8, out var p) ? BinaryPrimitives.ReadInt64LittleEndian(p) : defaultValue;

    public Quaternion GetQuaternion(string key, Quaternion defaultValue = default) =>
        TryRead(key, ObscuredKind.Quaternion, 16, out var p) ? new Quaternion(F(p, 0), F(p, 1), F(p, 2), F(p, 3)) : defaultValue;

    public Vector2 GetVector2(string key, Vector2 defaultValue = default) =>
        TryRead(key, ObscuredKind.Vector2, 8, out var p) ? new Vector2(F(p, 0), F(p, 1)) : defaultValue;

    public Vector3 GetVector3(string key, Vector3 defaultValue = default) =>
        TryRead(key, ObscuredKind.Vector3, 12, out var p) ? new Vector3(F(p, 0), F(p, 1), F(p, 2)) : defaultValue;

    public Vector2Int GetVector2Int(string key, Vector2Int defaultValue = default) =>
        TryRead(key, ObscuredKind.Vector2Int, 8, out var p) ? new Vector2Int(I(p, 0), I(p, 1)) : defaultValue;

    public Vector3Int GetVector3Int(string key, Vector3Int defaultValue = default) =>
        TryRead(key, ObscuredKind.Vector3Int, 12, out var p) ? new Vector3Int(I(p, 0), I(p, 1), I(p, 2)) : defaultValue;

    public void SetInt(string key, int value) => Write(key, ObscuredKind.Int, Ints(value));
    public void SetBool(string key, bool value) => Write(key, ObscuredKind.Bool, [value ? (byte)1 : (byte)0]);
    public void SetFloat(string key, float value) => Write(key, ObscuredKind.Float, Floats(value));
    public void SetLong(string key, long value)
    {
        var payload = new byte[8];
        BinaryPrimitives.WriteInt64LittleEndian(payload, value);
        Write(key, ObscuredKind.Long, payload);
    }

    public void SetString(string key, string? value)
    {
        var payload = new byte[1 + (value is null ? 0 : Encoding.UTF8.GetByteCount(value))];
        payload[0] = value is null ? (byte)0 : (byte)1;
        if (value is not null) Encoding.UTF8.GetBytes(value, payload.AsSpan(1));
        Write(key, ObscuredKind.String, payload);
    }

    public void SetQuaternion(string key, Quaternion value) => Write(key, ObscuredKind.Quaternion, Floats(value.X, value.Y, value.Z, value.W));
    public void SetVector2(string key, Vector2 value) => Write(key, ObscuredKind.Vector2, Floats(value.X, value.Y));
    public void SetVector3(string key, Vector3 value) => Write(key, ObscuredKind.Vector3, Floats(value.X, value.Y, value.Z));
    public void SetVector2Int(string key, Vector2Int value) => Write(key, ObscuredKind.Vector2Int, Ints(value.x, value.y));
    public void SetVector3Int(string key, Vector3Int value) => Write(key, ObscuredKind.Vector3Int, Ints(value.x, value.y, value.z));

    /// <summary>True when the key holds a value of any kind, readable or not.</summary>
    public bool HasKey(string key) => store.HasKey(key);

    public void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Removes every key of the stored settings, plain ones included.</summary>
    public void DeleteAll() => store.DeleteAll();

    /// <summary>Puts every change on disk now; false (logged by the store) when it could not.</summary>
    public bool Save() => store.Save();

    /// <summary>Whether the key holds a whole value of the kind (taken from the backup when only the backup has one), without reporting an unreadable one.</summary>
    public StoredValueState Probe(string key, ObscuredKind kind)
    {
        if (!store.HasKey(key)) return StoredValueState.Absent;
        return Fault(key, kind, PayloadLength(kind), out _) is null ? StoredValueState.Readable : StoredValueState.Unreadable;
    }

    private bool TryRead(string key, ObscuredKind kind, int length, out byte[] payload)
    {
        payload = [];
        if (!store.HasKey(key)) return false;
        var fault = Fault(key, kind, length, out payload);
        if (fault is null) return true;
        log.Warning($"Stored key '{key}' is unreadable as {kind} ({fault}); its default applies.");
        return false;
    }

    /// <summary>Null when the key holds a whole value of the kind, taken from the backup when the present one is not; otherwise what is wrong.</summary>
    private string? Fault(string key, ObscuredKind kind, int length, out byte[] payload)
    {
        var fault = Check(key, PlainText(key), kind, length, out payload);
        if (fault is null) return null;
        if (store.ReportUnreadable(key) is { } kept && Check(key, kept, kind, length, out payload) is null)
        {
            store.SetString(key, kept);
            log.Error($"Stored key '{key}' is unreadable as {kind} ({fault}); the copy in the backup of the stored settings (.bak) is used.");
            return null;
        }
        return fault;
    }

    private string? Check(string key, string? text, ObscuredKind kind, int length, out byte[] payload)
    {
        var fault = Unseal(key, text, kind, out payload);
        if (fault is null && length >= 0 && payload.Length != length) fault = "its length does not fit its kind";
        if (fault is null && length < 0 && payload.Length == 0) fault = "it is empty";
        return fault;
    }

    // A plain value of another kind, which the game never writes here, is simply not a text.
    private string? PlainText(string key) => store.GetString(key);

    /// <summary>The payload size of a kind; -1 for a text, whose size varies.</summary>
    private static int PayloadLength(ObscuredKind kind) => kind switch
    {
        ObscuredKind.Bool => 1,
        ObscuredKind.Int or ObscuredKind.Float => 4,
        ObscuredKind.Long or ObscuredKind.Vector2 or ObscuredKind.Vector2Int => 8,
        ObscuredKind.Vector3 or ObscuredKind.Vector3Int => 12,
        ObscuredKind.Quaternion => 16,
        _ => -1,
    };

    private void Write(string key, ObscuredKind kind, byte[] payload) => store.SetString(key, Encrypt(key, kind, payload));

    private static float F(byte[] p, int index) => BinaryPrimitives.ReadSingleLittleEndian(p.AsSpan(index * 4));

    private static int I(byte[] p, int index) => BinaryPrimitives.ReadInt32LittleEndian(p.AsSpan(index * 4));

    private static byte[] Floats(params float[] values)
    {
        var payload = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteSingleLittleEndian(payload.AsSpan(i * 4), values[i]);
        return payload;
    }

    private static byte[] Ints(params int[] values)
    {
        var payload = new byte[values.Length * 4];
        for (var i = 0; i < values.Length; i++) BinaryPrimitives.WriteInt32LittleEndian(payload.AsSpan(i * 4), values[i]);
        return payload;
    }

    private string Encrypt(string key, ObscuredKind kind, byte[] payload)
    {
        var plain = new byte[1 + payload.Length];
        plain[0] = (byte)kind;
        payload.CopyTo(plain, 1);
        var sealedBytes = new byte[NonceSize + TagSize + plain.Length];
        var nonce = sealedBytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        // The key name is bound in, so a value copied under another key does not read.
        cipher.Encrypt(nonce, plain, sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize), Encoding.UTF8.GetBytes(key));
        return FormPrefix + Convert.ToBase64String(sealedBytes);
    }

    /// <summary>Null when the text is a whole sealed value of the kind (any kind when null) for the key; otherwise what is wrong.</summary>
    private string? Unseal(string key, string? text, ObscuredKind? kind, out byte[] payload)
    {
        payload = [];
        if (text is null) return "it is not an obscured value";
        if (!text.StartsWith(FormPrefix, StringComparison.Ordinal)) return "it is not an obscured value";

        byte[] sealedBytes;
        try { sealedBytes = Convert.FromBase64String(text[FormPrefix.Length..]); }
        catch (FormatException) { return "it is damaged"; }
        if (sealedBytes.Length < NonceSize + TagSize + 1) return "it is truncated";

        var plain = new byte[sealedBytes.Length - NonceSize - TagSize];
        try
        {
            cipher.Decrypt(sealedBytes.AsSpan(0, NonceSize), sealedBytes.AsSpan(NonceSize + TagSize), sealedBytes.AsSpan(NonceSize, TagSize), plain, Encoding.UTF8.GetBytes(key));
        }
        catch (AuthenticationTagMismatchException)
        {
            return "it was changed, or saved under another install's key";
        }
        if (kind is not null && plain[0] != (byte)kind) return $"it holds a {(ObscuredKind)plain[0]} value";
        payload = plain[1..];
        return null;
    }
}
