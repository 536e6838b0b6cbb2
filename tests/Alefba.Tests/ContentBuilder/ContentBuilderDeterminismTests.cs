using Alefba.ContentBuilder.Art;
using Alefba.ContentBuilder.Audio;
using Alefba.ContentBuilder.Voice;

namespace Alefba.Tests.ContentBuilder;

/// <summary>
/// The generated assets are committed, so the builder must write the same bytes every time; and the
/// voice clips must be named exactly as the game computes their paths.
/// </summary>
public class ContentBuilderDeterminismTests
{
    private static byte[] RenderFireBody()
    {
        var kind = new FireMonster();
        var look = kind.Look(1);
        using var s = new Surface(400, 400).Origin(200, 380);
        kind.DrawBody(s.Canvas, look);
        using var bmp = s.Snapshot();
        return Png.Encode(bmp);
    }

    [Fact]
    public void Drawing_a_picture_twice_gives_the_same_png_bytes()
    {
        var a = RenderFireBody();
        var b = RenderFireBody();
        Assert.True(a.Length > 1000);
        Assert.Equal(a, b);
    }

    [Fact]
    public void Synthesising_an_effect_twice_gives_the_same_samples()
    {
        var make = Alefba.ContentBuilder.Audio.Effects.All.Single(e => e.Name == "munch").Make;
        var a = make().Samples;
        var b = make().Samples;
        Assert.Equal(a, b);
        Assert.True(Loudness.Peak(a) > 0.01);
    }

    [Theory]
    [InlineData("\uFE91", "\u0628")]       // initial beh → beh
    [InlineData("\uFEF2", "\u064A")]       // final Arabic yeh → yeh
    [InlineData("\uFE8B", "\u0621")]       // initial yeh-with-hamza maps to hamza: its row comes first
    [InlineData("\uFEEF", "\uFEEF")]       // alef maksura has no row
    [InlineData("\uFB58", "\uFB58")]       // Persian peh's Forms-A shape passes through
    [InlineData("\u0661", "\u0661")]       // Arabic-Indic digit is plain already
    public void Extract_maps_presentation_forms_like_the_game(string input, string expected) =>
        Assert.Equal(expected, ClipNames.Extract(input));

    [Fact]
    public void Word_clip_names_join_the_letters_without_tatweel()
    {
        Assert.Equal("باد", ClipNames.Word(new[] { "بـ", "ـا", "د" }));
        Assert.Equal("ب", ClipNames.Letter("ـبـ"));
        Assert.Equal("ب", ClipNames.LetterName("ـب"));
    }

    [Fact]
    public void Persian_text_is_shaped_and_reversed_for_drawing()
    {
        // آب: alef with madda does not join forward, so both letters stay isolated; drawn right to left.
        Assert.Equal("\uFE8F\uFE81", PersianText.Shape("آب"));
        // بابا: beh initial, alef final, beh initial, alef final.
        Assert.Equal("\uFE8E\uFE91\uFE8E\uFE91", PersianText.Shape("بابا"));
    }
}
