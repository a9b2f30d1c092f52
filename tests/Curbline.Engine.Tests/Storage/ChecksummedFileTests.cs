/*
 * Pins the checksum trailer that Seal appends to a body, and checks that IsWhole accepts sealed
 * bytes and rejects altered, shortened or very short ones.
 */
using System.Text;
using Curbline.Engine.Storage;

namespace Curbline.Engine.Tests.Storage;

public class ChecksummedFileTests
{
    [Fact]
    public void The_seal_is_the_bodys_FNV_1a_little_endian_so_kept_ghosts_and_replays_still_read()
    {
        var body = Encoding.ASCII.GetBytes("curbline");
        // The body is followed by the 32-bit hash 0x9141C817, lowest byte first; files already
        // written depend on both.
        Assert.Equal([.. body, 0x17, 0xC8, 0x41, 0x91], ChecksummedFile.Seal(body));
    }

    [Fact]
    public void A_sealed_file_is_whole_and_one_changed_or_cut_short_is_not()
    {
        var sealedBytes = ChecksummedFile.Seal([1, 2, 3, 4, 5]);
        Assert.True(ChecksummedFile.IsWhole(sealedBytes));
        Assert.True(ChecksummedFile.IsWhole(ChecksummedFile.Seal([])));

        var changed = (byte[])sealedBytes.Clone();
        changed[2] ^= 1;
        Assert.False(ChecksummedFile.IsWhole(changed));
        Assert.False(ChecksummedFile.IsWhole(sealedBytes[..^1]));
        // Three bytes are too few to hold the four-byte trailer.
        Assert.False(ChecksummedFile.IsWhole([1, 2, 3]));
    }
}
