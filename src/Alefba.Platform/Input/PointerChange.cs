using System.Numerics;

namespace Alefba.Platform.Input;

/// <summary>
/// One change of the pointer as the window system reported it: where it was and whether the
/// primary button (or the finger) was down after the change. Positions are screen pixels, origin
/// top-left, like <see cref="InputState.PointerPosition"/>.
/// </summary>
public readonly record struct PointerChange(Vector2 Position, bool Down);
