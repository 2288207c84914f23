using System.Numerics;

namespace ravelund.protocol;

/// <summary>The variable-length integer: seven bits to a byte, lowest first, the high bit set on every byte but the last.</summary>
static class Varint
{
    public const int MaxLength = 10;
    public const int BitsPerByte = 7;
    public const byte More = 0x80;

    public static int Length(uint value) => BitOperations.Log2(value) / BitsPerByte + 1;

    /// <summary>Writes the shortest form and returns the position after it.</summary>
    public static int Write(Span<byte> buffer, int position, ulong value)
    {
        for (; value >= More; value >>= BitsPerByte)
            buffer[position++] = (byte)(value | More);
        buffer[position] = (byte)value;
        return position + 1;
    }
}
