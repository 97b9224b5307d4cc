// The work of a frame is handed over part-way only where that pays: to a GL that rasterizes on the
// CPU, at high graphics; at low, or to a graphics card's driver, the frame goes whole at the swap.
using FamilyErrands.Desktop.Rendering;

namespace FamilyErrands.Tests.Desktop;

public sealed class RasterHandOffTests
{
    [Theory]
    [InlineData(GraphicsQuality.High, "llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData(GraphicsQuality.High, "softpipe", true)]
    [InlineData(GraphicsQuality.High, "Software Rasterizer (SWRAST)", true)]
    [InlineData(GraphicsQuality.Low, "llvmpipe (LLVM 15.0.7, 256 bits)", false)]
    [InlineData(GraphicsQuality.High, "Graphics Card 3000/PCIe/SSE2", false)]
    [InlineData(GraphicsQuality.High, "", false)]
    public void HandsOffOnlyAtHighToASoftwareGl(GraphicsQuality quality, string renderer, bool handsOff)
    {
        Assert.Equal(handsOff, RasterHandOff.HandsOff(quality, renderer));
    }
}
