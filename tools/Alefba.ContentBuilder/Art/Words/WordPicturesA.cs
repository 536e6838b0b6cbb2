using SkiaSharp;
using static Alefba.ContentBuilder.Art.Sketch;

namespace Alefba.ContentBuilder.Art.Words;

/// <summary>Word pictures, one of the three tables <see cref="WordArt"/> draws (180 units square each).</summary>
public static class WordPicturesA
{
    public static readonly (string Name, string Word, Action<SKCanvas> Draw)[] Pictures =
    {
    };
}
