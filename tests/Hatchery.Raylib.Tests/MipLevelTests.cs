namespace Hatchery.Raylib.Tests;

public sealed class MipLevelTests
{
    // The nearest level the GPU would read: level n from 2^(n - 1/2) to 2^(n + 1/2) texels a pixel.
    [Theory]
    [InlineData(0.5f, 9, 0)]
    [InlineData(1f, 9, 0)]
    [InlineData(1.41f, 9, 0)]
    [InlineData(1.41421356f, 9, 0)]
    [InlineData(1.42f, 9, 1)]
    [InlineData(1.77f, 9, 1)]
    [InlineData(2.82f, 9, 1)]
    [InlineData(2.83f, 9, 2)]
    [InlineData(5f, 9, 2)]
    [InlineData(6f, 9, 3)]
    [InlineData(1000f, 9, 8)]
    [InlineData(1000f, 1, 0)]
    [InlineData(float.PositiveInfinity, 4, 3)]
    [InlineData(float.NaN, 4, 0)]
    public void A_draw_reads_the_level_nearest_its_size(float texelsPerPixel, int levels, int expected) =>
        Assert.Equal(expected, MipLevel.For(texelsPerPixel, levels));
}
