using System.Numerics;
using Alefba.Platform.Input;
using Microsoft.Xna.Framework.Input;

namespace Alefba.Desktop.Window;

/// <summary>
/// Writes one frame of pointer and keyboard into the world's input. Pointer changes come from the
/// window's event queue, in order; only when that cannot be watched is the mouse sampled once per
/// frame. Keys count on the frame they go down.
/// </summary>
public sealed class InputReader
{
    // Key names are made once: the per-frame path must not allocate strings.
    private static readonly Dictionary<Keys, string> Names = Enum.GetValues<Keys>().Distinct().ToDictionary(k => k, k => k.ToString());

    private readonly Keys[] _down = new Keys[64];
    private readonly PointerSources _sources = new();
    private KeyboardState _previous;

    /// <summary>The event watch; null falls back to sampling the mouse.</summary>
    public SdlPointerEvents? Events { get; set; }

    /// <summary>True when F11 went down this frame (the window toggles full screen).</summary>
    public bool FullScreenToggled { get; private set; }

    /// <param name="windowSize">The window's client size in window points.</param>
    /// <param name="screenSize">The drawn frame's size in pixels.</param>
    public void Read(InputState input, Vector2 windowSize, Vector2 screenSize)
    {
        if (Events is { } events)
        {
            var queued = events.Drain();
            for (int i = 0; i < queued.Count; i++) _sources.Apply(queued[i], windowSize, screenSize, input);
        }
        else
        {
            var mouse = Mouse.GetState();
            input.PointerPosition = PointerMapping.WindowToScreen(new Vector2(mouse.X, mouse.Y), windowSize, screenSize);
            input.PrimaryDown = mouse.LeftButton == ButtonState.Pressed;
        }

        var keyboard = Keyboard.GetState();
        FullScreenToggled = false;
        // A key tapped between two frames is seen only by the event watch.
        if (Events?.TakeKeyPresses() is var (escape, f11))
        {
            input.BackPressed |= escape;
            FullScreenToggled = f11;
        }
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

    /// <summary>Throws away pointer events nobody will read (the autoplayer drives the pointer).</summary>
    public void Discard() => Events?.Drain();
}
