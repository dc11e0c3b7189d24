using System.Numerics;
using System.Security.Cryptography;

namespace BlockPuzzle.Game.Platform.Obscured;

/// <summary>
/// The disguise of obscured values in memory: a key drawn at random once per process, so a
/// memory scanner looking for the coin balance as a plain number does not find it.
/// </summary>
internal static class ObscuringKey
{
    // Never zero, so no value is ever held as itself.
    public static readonly uint Int = (uint)RandomNumberGenerator.GetInt32(1, int.MaxValue);
    public static readonly ulong Long = ((ulong)(uint)RandomNumberGenerator.GetInt32(1, int.MaxValue) << 32) | Int;
    public static readonly int Rotation = RandomNumberGenerator.GetInt32(1, 31);

    /// <summary>
    /// The disguise of a whole number: its bits mixed with the key (the 64-bit key's low half for
    /// a 32-bit number) and rotated, less the key's own disguise so that zero, the value of an
    /// obscured number never set, hides as zero.
    /// </summary>
    public static T Hide<T>(T value) where T : struct, IBinaryInteger<T>
    {
        var key = T.CreateTruncating(Long);
        return T.RotateLeft(value ^ key, Rotation) - T.RotateLeft(key, Rotation);
    }

    public static T Reveal<T>(T hidden) where T : struct, IBinaryInteger<T>
    {
        var key = T.CreateTruncating(Long);
        return T.RotateRight(hidden + T.RotateLeft(key, Rotation), Rotation) ^ key;
    }

    /// <summary>The mask of one character of a text; it changes along the text so repeated letters differ.</summary>
    public static char CharMask(int index) => (char)(BitOperations.RotateLeft(Int, index % 32) & 0xFFFF);
}
