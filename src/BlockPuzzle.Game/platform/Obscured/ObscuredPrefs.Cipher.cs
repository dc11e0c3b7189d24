using System.Security.Cryptography;
using System.Text;

namespace BlockPuzzle.Game.Platform.Obscured;

public sealed partial class ObscuredPrefs
{
    // Stored form: this prefix, then base64 of nonce, tag and the encrypted kind byte and payload.
    private const string FormPrefix = "o1:";
    private const int NonceSize = 12;
    private const int TagSize = 16;

    private readonly AesGcm cipher;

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

    /// <summary>Null when the key holds a whole value of the kind (its payload goes out); otherwise what is wrong.</summary>
    private string? Decrypt(string key, ObscuredKind kind, out byte[] payload)
    {
        payload = [];
        var text = store.GetString(key);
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
        if (plain[0] != (byte)kind) return $"it holds a {(ObscuredKind)plain[0]} value";
        payload = plain[1..];
        return null;
    }
}
