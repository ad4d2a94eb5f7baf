/*
 * Checks colours made from hue, saturation and value, channel by channel to three decimals. For
 * 0.5, 0.5, 0.8 the lowest channel is 0.8 * (1 - 0.5) = 0.4, and a hue of 1.25 acts as 0.25.
 */
namespace Gravewall.Platform.Tests.Rendering;

public class ColorTests
{
    [Theory]
    [InlineData(0f, 1f, 1f, 1f, 0f, 0f)]
    [InlineData(1f / 3f, 1f, 1f, 0f, 1f, 0f)]
    [InlineData(2f / 3f, 1f, 1f, 0f, 0f, 1f)]
    [InlineData(1f / 6f, 1f, 1f, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.8f, 0.4f, 0.8f, 0.8f)]
    [InlineData(1.25f, 1f, 1f, 0.5f, 1f, 0f)] // hue wraps around
    [InlineData(0.3f, 0f, 0.6f, 0.6f, 0.6f, 0.6f)] // no saturation is grey
    public void Colours_from_hue_saturation_and_value(float h, float s, float v, float r, float g, float b)
    {
        var c = Color.FromHsv(h, s, v);
        Assert.Equal(r, c.R, 3);
        Assert.Equal(g, c.G, 3);
        Assert.Equal(b, c.B, 3);
        Assert.Equal(1f, c.A);
    }
}
