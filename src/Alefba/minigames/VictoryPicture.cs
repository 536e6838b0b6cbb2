using System.Numerics;
using Alefba.Platform.Core;
using Alefba.Widgets;

namespace Alefba.Minigames;

/// <summary>
/// A game's victory picture pops in when shown, stays six seconds and pops away. It runs its own
/// pops because the game's object is hidden the moment the game is won.
/// </summary>
public sealed class VictoryPicture : Component
{
    public const float ShowSeconds = 6f;

    protected override void OnEnable()
    {
        StopAllCoroutines();
        CancelInvoke();
        StartCoroutine(PopSequence.In(Transform, Vector3.One, 0f, 5f));
        Invoke(nameof(Leave), ShowSeconds);
    }

    public void Leave() => StartCoroutine(PopSequence.Out(Transform, Vector3.One, 0f, 2f, () => GameObject.SetActive(false)));
}
