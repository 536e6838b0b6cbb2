using Alefba.Platform.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Alefba.Desktop.Audio;

/// <summary>A decoded clip held by OpenAL through MonoGame.</summary>
public sealed class MonoGameSound(SoundEffect effect) : ISoundData
{
    public SoundEffect Effect { get; } = effect;
    public float Length => (float)Effect.Duration.TotalSeconds;
}
