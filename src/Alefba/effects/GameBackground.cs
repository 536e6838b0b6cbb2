using Alefba.Platform.Drawing;

namespace Alefba.Effects;

/// <summary>A layered background: a playground picture and up to six layers of clouds and hills.</summary>
public sealed class GameBackground
{
    public Sprite? PlaygroundSprite;
    public Sprite? BackgroundCloud1;
    public Sprite? BackgroundCloud2;
    public Sprite? ForegroundCloud1;
    public Sprite? ForegroundCloud2;
    public Sprite? ForegroundCloud3;
    public Sprite? Hill;
}
