// The font atlas's mip levels, made on the CPU, follow the GL driver's: each pixel the rounded
// average of the 2x2 block above it, level sizes halving down to 1x1, a side of one staying one.
using FamilyErrands.Desktop.Ui;

namespace FamilyErrands.Tests.Desktop;

public sealed class FontAtlasTests
{
    [Fact]
    public void EachLevelAveragesTheTwoByTwoBlockAboveIt()
    {
        // 4x2 grey-alpha pixels: grey in the first byte, alpha in the second.
        byte[] top =
        [
            0, 255, 10, 255, 100, 0, 101, 0,
            20, 255, 30, 255, 102, 0, 103, 1,
        ];

        var (pixels, levels) = FontAtlas.MipChain(top, 4, 2);

        Assert.Equal(3, levels);
        Assert.Equal(top, pixels[..16]);
        Assert.Equal(new byte[] { 15, 255, 102, 0 }, pixels[16..20]);
        Assert.Equal(new byte[] { 59, 128 }, pixels[20..22]);
        Assert.Equal(22, pixels.Length);
    }

    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(2, 2, 2, 10)]
    [InlineData(8, 1, 4, 30)]
    [InlineData(1024, 512, 11, 1398102)]
    public void TheChainHalvesDownToOnePixel(int width, int height, int levels, int bytes)
    {
        var (pixels, made) = FontAtlas.MipChain(new byte[width * height * 2], width, height);

        Assert.Equal(levels, made);
        Assert.Equal(bytes, pixels.Length);
    }
}
