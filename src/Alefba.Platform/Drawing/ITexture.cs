namespace Alefba.Platform.Drawing;

/// <summary>A picture the backend can draw. Headless runs only know its size.</summary>
public interface ITexture
{
    int Width { get; }
    int Height { get; }
}

/// <summary>Turns encoded pictures (PNG) into textures for the running backend.</summary>
public interface ITextureFactory
{
    /// <summary>Null when the bytes are not a readable picture.</summary>
    ITexture? Create(string name, byte[] encoded);
}
