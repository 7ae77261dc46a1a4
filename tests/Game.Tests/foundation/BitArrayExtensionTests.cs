/*
 * Fixes the stored form of a BitArray: a four-byte little-endian bit count, then the bits packed
 * eight to a byte, lowest first. One test checks the exact bytes and reads them back, and the
 * others cover size rounding and counts larger than the data.
 */
using System.Collections;
using Vorel.Utility;

namespace TorvaneMine.Game.Tests.foundation;

public sealed class BitArrayExtensionTests
{
    [Fact]
    public void Ten_bits_are_written_as_the_count_and_two_bytes_and_read_back()
    {
        var bits = new BitArray(10);
        bits[0] = true;
        bits[3] = true;
        bits[9] = true;
        using var stream = new MemoryStream();
        // leaveOpen keeps the stream usable after the writer is disposed and flushed.
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
        {
            writer.WriteBitArray(bits);
        }

        Assert.Equal(new byte[] { 10, 0, 0, 0, 0b0000_1001, 0b0000_0010 }, stream.ToArray());
        stream.Position = 0;
        var read = new BinaryReader(stream).ReadBitArray();
        Assert.Equal(10, read.Length);
        Assert.Equal(bits.Cast<bool>(), read.Cast<bool>());
    }

    /// <summary>
    /// The last case would overflow if 7 were added to the int before dividing by 8.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(8, 1)]
    [InlineData(9, 2)]
    [InlineData(int.MaxValue, 268435456)]
    public void GetByteLength_rounds_up(int bits, int bytes) =>
        Assert.Equal(bytes, BitArrayExtension.GetByteLength(bits));

    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(17, 2, false)]
    [InlineData(int.MaxValue, 4, false)]
    [InlineData(int.MaxValue, 4, true)]
    public void A_count_that_the_stored_bytes_cannot_hold_is_rejected(int count, int storedBytes, bool unseekable)
    {
        // For example, 17 bits need three bytes but only two follow the count.
        var data = BitConverter.GetBytes(count).Concat(new byte[storedBytes]).ToArray();
        Stream stream = unseekable ? new ForwardOnlyStream(data) : new MemoryStream(data);
        Assert.Throws<InvalidDataException>(() => new BinaryReader(stream).ReadBitArray());
    }

    private sealed class ForwardOnlyStream(byte[] data) : MemoryStream(data)
    {
        public override bool CanSeek => false;
    }
}
