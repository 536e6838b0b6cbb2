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
    [InlineData(2880, 1620, 0.6667f, 0.6667f, 0.4444f)] // a back layer made denser than any window: the size drawn, texel for pixel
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

/// <summary>A picture drawn larger than its GPU copy is decoded again, sharper, at its next draw.</summary>
public class PictureSharpenTests
{
    [Fact]
    public void A_picture_drawn_larger_while_it_decoded_small_is_sharpened_at_its_first_draw_after_the_upload_and_only_once()
    {
        var workers = new Alefba.Platform.Core.Workers();
        var factory = new MonoGameTextureFactory(workers);
        // A saved size that was far too small: the picture decodes at a quarter of its file.
        factory.LoadDrawnSizes("Sprites/big\t0.01\n");
        var png = PngLinesTests.Png.Make(400, 300, new byte[400 * 300 * 4]);
        var texture = (MonoGameTexture)factory.CreateStreamed("Sprites/big", png, () => png)!;
        // Drawn at its full size while still decoding (nothing to sharpen yet) ...
        factory.Drawn(texture, 1f);
        Assert.Equal(1, factory.Waiting);
        // ... then its small copy goes up, as the upload leaves it.
        texture.State = MonoGameTexture.Residency.Uploaded;
        texture.DecodedScale = MonoGameTextureFactory.MinDrawnDensity;

        factory.Drawn(texture, 1f); // the same size as before: still, it is too soft now
        Assert.True(texture.Refreshing);
        Assert.Equal(2, factory.Waiting);
        factory.Drawn(texture, 1f);
        Assert.Equal(2, factory.Waiting);

        // The sharp copy is up: no more decodes.
        texture.Refreshing = false;
        texture.DecodedScale = 1f;
        factory.Drawn(texture, 1f);
        Assert.Equal(2, factory.Waiting);
    }
}

/// <summary>A picture drawn much smaller than its GPU copy through its first second on the screen is decoded again at that size.</summary>
public class PictureShrinkTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, true)]    // a back layer made denser than the window: shrunk
    [InlineData(0.1f, 1.0f, false)]   // grows in (a popup opening): judged at its full size
    [InlineData(0.85f, 0.85f, false)] // near enough its size: left alone
    public void A_copy_much_larger_than_it_is_drawn_is_decoded_again_once(float firstHalf, float secondHalf, bool shrunk)
    {
        var factory = new MonoGameTextureFactory(new Alefba.Platform.Core.Workers());
        var png = PngLinesTests.Png.Make(400, 300, new byte[400 * 300 * 4]);
        var texture = (MonoGameTexture)factory.CreateStreamed("Sprites/layer", png, () => png)!;
        // Its first copy is up, at the file's size (no device here: the decode is never uploaded).
        texture.State = MonoGameTexture.Residency.Uploaded;
        texture.DecodedScale = 1f;
        int waiting = factory.Waiting;
        for (int frame = 1; frame <= 59; frame++)
        {
            factory.FrameDrawn();
            factory.Drawn(texture, frame < 30 ? firstHalf : secondHalf);
        }
        Assert.False(texture.Refreshing);
        factory.FrameDrawn();
        factory.Drawn(texture, secondHalf);
        Assert.Equal(shrunk, texture.Refreshing);
        Assert.Equal(waiting + (shrunk ? 1 : 0), factory.Waiting);
        // Looked at once: later frames ask for nothing more.
        texture.Refreshing = false;
        for (int frame = 0; frame < 120; frame++)
        {
            factory.FrameDrawn();
            factory.Drawn(texture, secondHalf);
        }
        Assert.Equal(waiting + (shrunk ? 1 : 0), factory.Waiting);
    }
}
