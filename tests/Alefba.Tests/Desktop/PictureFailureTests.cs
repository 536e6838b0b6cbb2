using Alefba.Desktop.Rendering;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Tests.Desktop;

/// <summary>
/// A picture whose reading or decoding fails in any way is drawn as missing, with one log line
/// written on the main thread, and the decoder goes on with the next picture.
/// </summary>
public class PictureFailureTests
{
    private static readonly byte[] Good = PngLinesTests.Good;

    public static TheoryData<string, Func<byte[]?>, Alefba.Platform.Drawing.PixelFilter?> Failures => new()
    {
        // The inflater's own exception type, which the line reader did not expect.
        { "a preset dictionary", () => PngLinesTests.With(Good, p => { p[PngLinesTests.FirstIdatData] = 0x78; p[PngLinesTests.FirstIdatData + 1] = 0xBB; }), null },
        { "a filter that throws", () => Good, _ => throw new InvalidCastException("filter fault") },
        { "a file read that throws", () => throw new UnauthorizedAccessException("read fault"), null },
        { "a file that is gone", () => null, null },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_picture_that_fails_is_drawn_as_missing_with_one_line_and_the_next_one_decodes(string _, Func<byte[]?> read,
        Alefba.Platform.Drawing.PixelFilter? filter)
    {
        var workers = new Workers();
        var factory = new MonoGameTextureFactory(workers);
        // Read on the decoder as a picture file is; with a filter, from bytes in memory.
        var broken = (MonoGameTexture)(filter == null
            ? factory.CreateStreamedFromFile("Sprites/broken", Good[..33], read)
            : factory.CreateStreamed("Sprites/broken", Good, read, filter))!;
        WaitForDecoders(workers);
        factory.Upload(TimeSpan.FromSeconds(1)); // no window here: a failure is settled, pixels would wait for the device
        var decoded = 0;
        var next = (MonoGameTexture)factory.CreateStreamed("Sprites/next", Good, () => Good, _ => Interlocked.Increment(ref decoded))!;
        WaitForDecoders(workers);

        var log = new DevLog();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        workers.ReportTo(log);
        Assert.Null(broken.Texture);
        Assert.Equal(MonoGameTexture.Residency.Evicted, broken.State);
        Assert.Single(lines.Lines, l => l.Contains("Sprites/broken", StringComparison.Ordinal));
        Assert.DoesNotContain(lines.Lines, l => l.Contains("Sprites/next", StringComparison.Ordinal));
        Assert.Equal(MonoGameTexture.Residency.Waiting, next.State);
        Assert.True(decoded > 0, "the next picture was decoded");
        Assert.Equal(1, factory.Waiting);
    }

    private static void WaitForDecoders(Workers workers)
    {
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (workers.Busy(Workers.Pictures) > 0 && DateTime.UtcNow < deadline) Thread.Sleep(5);
        Assert.Equal(0, workers.Busy(Workers.Pictures));
    }
}
