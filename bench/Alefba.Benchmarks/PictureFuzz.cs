using System.Buffers.Binary;
using System.Diagnostics;
using Alefba.Desktop.Rendering;
using Alefba.Platform.Core;
using Alefba.Platform.Diagnostics;

namespace Alefba.Benchmarks;

/// <summary>
/// Mutated pictures through the game's own decode path: each of the game's smaller pictures is
/// changed in one of several ways (a random byte, the zlib header's second byte, a cut, a chunk's
/// length, the header's size, garbage spliced in) and handed to the texture factory as a streamed
/// picture, exactly as a scene loads it; the decodes run on the pictures lane. The run ends by
/// printing how many were refused at the header, decoded, or drawn as missing, and how many times
/// the decoder itself threw (the lane catches those). A process that survives to the summary line
/// had no death.
/// dotnet run -c Release --project bench/Alefba.Benchmarks -- fuzz-pictures [count] [seed]
/// </summary>
public static class PictureFuzz
{
    public static int Run(string[] args)
    {
        int count = args.Length > 1 ? int.Parse(args[1]) : 10_000;
        int seed = args.Length > 2 ? int.Parse(args[2]) : 1;
        var assets = Alefba.Desktop.Hosting.AssetsLocator.Find() ?? throw new InvalidOperationException("no assets folder");
        var originals = Directory.GetFiles(assets, "*.png", SearchOption.AllDirectories)
            .Select(File.ReadAllBytes).Where(b => b.Length < 64 * 1024).ToArray();
        var random = new Random(seed);
        var workers = new Workers();
        var factory = new MonoGameTextureFactory(workers);
        var log = new DevLog();
        var lines = new CaptureLogSink();
        log.AddSink(lines);
        int refused = 0, threw = 0;
        var kinds = new int[Mutations];
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            int kind = random.Next(Mutations);
            kinds[kind]++;
            var png = Mutate(originals[random.Next(originals.Length)], kind, random);
            try { PictureDecoder.Decode(png, random.Next(2) == 0 ? 1f : 0.5f, null); }
            catch (Exception) { threw++; }
            if (factory.CreateStreamed($"fuzz/{i}", png, () => png) == null) refused++;
            // Keep the queue short, as a scene's load does, and settle what failed.
            while (workers.Busy(Workers.Pictures) > 8) Thread.Sleep(1);
            factory.Upload(TimeSpan.FromMilliseconds(1));
        }
        while (workers.Busy(Workers.Pictures) > 0) Thread.Sleep(5);
        factory.Upload(TimeSpan.FromSeconds(5));
        workers.ReportTo(log);
        int missing = lines.Lines.Count(l => l.StartsWith("Picture cannot be decoded", StringComparison.Ordinal) || l.StartsWith("Decoding picture", StringComparison.Ordinal));
        Console.WriteLine($"fuzz-pictures seed {seed}: {count} mutated pictures from {originals.Length} originals in {clock.Elapsed.TotalSeconds:F1} s; "
            + $"refused at the header {refused}, decoded {count - refused - missing}, drawn as missing {missing}; decoder threw {threw} (caught); "
            + $"mutations {string.Join(",", kinds)}; process alive");
        return 0;
    }

    private const int Mutations = 6;

    private static byte[] Mutate(byte[] original, int kind, Random random)
    {
        var png = (byte[])original.Clone();
        // Where the compressed data starts: just past the first IDAT chunk's type.
        int idat = png.AsSpan().IndexOf("IDAT"u8);
        int firstIdatData = idat > 0 ? idat + 4 : 8 + 25 + 8;
        switch (kind)
        {
            case 0: // a few random bytes anywhere
                for (int n = random.Next(1, 4); n > 0; n--) png[random.Next(png.Length)] = (byte)random.Next(256);
                break;
            case 1: // the zlib header's flags byte (the preset-dictionary bit among them)
                if (png.Length > firstIdatData + 1) png[firstIdatData + 1] = (byte)random.Next(256);
                break;
            case 2: // cut short
                return png[..random.Next(8, png.Length)];
            case 3: // a chunk length made up
                if (png.Length > firstIdatData) BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(firstIdatData - 8), (uint)random.Next());
                break;
            case 4: // the header's width or height made up
                BinaryPrimitives.WriteUInt32BigEndian(png.AsSpan(random.Next(2) == 0 ? 16 : 20), (uint)random.Next(0, 70_000));
                break;
            default: // garbage spliced into the compressed data
                int at = random.Next(firstIdatData, png.Length);
                random.NextBytes(png.AsSpan(at, Math.Min(png.Length - at, random.Next(1, 64))));
                break;
        }
        return png;
    }
}
