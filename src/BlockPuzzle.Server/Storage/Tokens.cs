using System.Security.Cryptography;
using System.Text;

namespace BlockPuzzle.Server.Storage;

/// <summary>Access tokens: 256 random bits handed to the client once; the service keeps only their hash.</summary>
public static class Tokens
{
    public const int MaxLength = 256;

    public static string New() => Base64Url(RandomNumberGenerator.GetBytes(32));

    public static string Hash(string token) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(token)));

    private static string Base64Url(byte[] bytes) =>
        Convert.ToBase64String(bytes).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
