using Alefba.Desktop.Rendering;
using BenchmarkDotNet.Attributes;
using StbImageSharp;

namespace Alefba.Benchmarks;

/// <summary>
/// Decoding one full-window picture (1920×1080) at its own size and at the 1280×720 window's
/// size: the general decoder with the whole picture premultiplied and then shrunk, against our
/// line-by-line reader that premultiplies and shrinks each line as it comes.
/// </summary>
[MemoryDiagnoser]
public class PictureDecodeBenchmark
{
    private byte[] _png = null!;

    [Params(1f, 0.667f)]
    public float Scale { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var path = Path.Combine(Alefba.Desktop.Hosting.AssetsLocator.FindInCheckout(), "Sprites", "Title", "intro.png");
        _png = File.ReadAllBytes(path);
    }

    [Benchmark(Baseline = true)]
    public int WholePicture()
    {
        var image = ImageResult.FromMemory(_png, ColorComponents.RedGreenBlueAlpha);
        PictureDecoder.Premultiply(image.Data);
        var p = new PictureDecoder.Pixels(image.Width, image.Height, new PixelMemory(image.Data));
        if (Scale < 1f) p = PictureScaler.Shrink(p, PictureDecoder.SideAt(p.Width, Scale), PictureDecoder.SideAt(p.Height, Scale));
        using var pixels = p.Rgba;
        return pixels.Length;
    }

    [Benchmark]
    public int LineByLine()
    {
        // As the game does once the pixels are on the GPU: they go back at once.
        using var pixels = PictureDecoder.Decode(_png, Scale, null)!.Value.Rgba;
        return pixels.Length;
    }
}
