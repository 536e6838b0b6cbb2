using Alefba.Desktop.Rendering;

namespace Alefba.Tests.Desktop;

/// <summary>Pictures decode at the size the window shows them, and no larger than they have been drawn.</summary>
public class PictureSizeTests
{
    [Theory]
    [InlineData(2880, 1620, 1.0f, null, 1.0f)]       // a 1920x1080 window shows the file as made
    [InlineData(2880, 1620, 0.6667f, null, 0.6667f)] // 1280x720: two thirds each way
    [InlineData(2880, 1620, 0.95f, null, 1.0f)]      // too little to gain
    [InlineData(1200, 1200, 0.6667f, 0.5f, 0.35f)]   // only ever drawn at half its file: 0.5 x 0.667, up to a twentieth
    [InlineData(1200, 1200, 0.6667f, 1.4f, 0.6667f)] // drawn larger than the window needs: the window's share
    [InlineData(40, 40, 0.5f, null, 1.0f)]           // small pictures stay as they are
    [InlineData(100, 100, 0.6667f, 0.1f, 1.0f)]      // ... and are not shrunk into small ones
    public void Decode_scale(int width, int height, float window, float? drawn, float expected) =>
        Assert.Equal(expected, MonoGameTextureFactory.DecodeScale(width, height, window, drawn), 3);

    [Fact]
    public void What_was_learnt_is_read_back_and_bad_lines_are_skipped()
    {
        var factory = new MonoGameTextureFactory();
        // A size below any the game draws at is raised, so a picture is never decoded blurred from a hint.
        Assert.Equal(1, factory.LoadDrawnSizes("Sprites/a\t0.45\nSprites/b\tnan\nSprites/c\t-1\nno tab\nSprites/d\t1e9\nSprites/e\t0.0101\n"));
        Assert.Equal("Sprites/a\t0.45\nSprites/e\t0.25\n", factory.SaveDrawnSizes());
    }
}
