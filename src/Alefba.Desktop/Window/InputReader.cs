using Alefba.Platform.Input;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using System.Numerics;

namespace Alefba.Desktop.Window;

/// <summary>
/// Writes one frame of mouse, touch and keyboard into the world's input. The pointer is the first
/// touch when the screen is touched, else the mouse; keys count on the frame they go down.
/// </summary>
public sealed class InputReader
{
    // Key names are made once: the per-frame path must not allocate strings.
    private static readonly Dictionary<Keys, string> Names = Enum.GetValues<Keys>().Distinct().ToDictionary(k => k, k => k.ToString());

    private readonly Keys[] _down = new Keys[64];
    private KeyboardState _previous;

    /// <summary>True when F11 went down this frame (the window toggles full screen).</summary>
    public bool FullScreenToggled { get; private set; }

    public void Read(InputState input)
    {
        var touches = TouchPanel.GetState();
        TouchLocation? first = null;
        foreach (var t in touches)
        {
            if (t.State is TouchLocationState.Pressed or TouchLocationState.Moved) { first = t; break; }
        }
        if (first is { } touch)
        {
            input.PointerPosition = new Vector2(touch.Position.X, touch.Position.Y);
            input.PrimaryDown = true;
        }
        else
        {
            var mouse = Mouse.GetState();
            input.PointerPosition = new Vector2(mouse.X, mouse.Y);
            input.PrimaryDown = mouse.LeftButton == ButtonState.Pressed;
        }

        var keyboard = Keyboard.GetState();
        FullScreenToggled = false;
        int count = keyboard.GetPressedKeyCount();
        var down = count <= _down.Length ? _down : new Keys[count];
        keyboard.GetPressedKeys(down);
        for (int i = 0; i < count; i++)
        {
            var key = down[i];
            if (!_previous.IsKeyUp(key)) continue;
            if (key == Keys.Escape) { input.BackPressed = true; continue; }
            if (key == Keys.F11) FullScreenToggled = true;
            if (Names.TryGetValue(key, out var name)) input.KeysPressed.Add(name);
        }
        _previous = keyboard;
    }
}
