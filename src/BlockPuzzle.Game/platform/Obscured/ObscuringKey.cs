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

    // The offset makes a zero value hide as zero, so a default (never set) obscured value reads as 0.
    private static readonly uint IntOffset = BitOperations.RotateLeft(Int, Rotation);
    private static readonly ulong LongOffset = BitOperations.RotateLeft(Long, Rotation);

    public static int Hide(int value) => (int)(BitOperations.RotateLeft((uint)value ^ Int, Rotation) - IntOffset);

    public static int Reveal(int hidden) => (int)(BitOperations.RotateRight((uint)hidden + IntOffset, Rotation) ^ Int);

    public static long Hide(long value) => (long)(BitOperations.RotateLeft((ulong)value ^ Long, Rotation) - LongOffset);

    public static long Reveal(long hidden) => (long)(BitOperations.RotateRight((ulong)hidden + LongOffset, Rotation) ^ Long);

    /// <summary>The mask of one character of a text; it changes along the text so repeated letters differ.</summary>
    public static char CharMask(int index) => (char)(BitOperations.RotateLeft(Int, index % 32) & 0xFFFF);
}
