using Curbline.Desktop.Rendering;

namespace Curbline.Desktop.Tests;

public class MipChainTests
{
    [Fact]
    public void Each_level_is_the_rounded_mean_of_the_block_above_down_to_one_texel()
    {
        // 4 x 2 texels of two channels: grey and alpha.
        byte[] full =
        [
            0, 255, 10, 255, 100, 0, 101, 0,
            2, 255, 12, 253, 102, 0, 104, 1,
        ];

        var (levels, count) = MipChain.Build(full, 4, 2, channels: 2);

        Assert.Equal(3, count);
        Assert.Equal(full, levels[..16]);
        // 2 x 1: (0+10+2+12+2)/4 = 6, alpha (255+255+255+253+2)/4 = 255; (100+101+102+104+2)/4 = 102, alpha 0.
        Assert.Equal([6, 255, 102, 0], levels[16..20]);
        // 1 x 1: a one-texel-high level is averaged with itself, as the edge texels repeat.
        Assert.Equal([54, 128], levels[20..22]);
        Assert.Equal(22, levels.Length);
    }
}
