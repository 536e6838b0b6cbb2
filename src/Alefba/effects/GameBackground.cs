using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>A layered background: a playground picture and up to six layers of clouds and hills.</summary>
public sealed class GameBackground
{
    public Sprite? PlaygroundSprite { get; private set; }
    public Sprite? BackgroundCloud1 { get; private set; }
    public Sprite? BackgroundCloud2 { get; private set; }
    public Sprite? ForegroundCloud1 { get; private set; }
    public Sprite? ForegroundCloud2 { get; private set; }
    public Sprite? ForegroundCloud3 { get; private set; }
    public Sprite? Hill { get; private set; }
}
