using System.Numerics;
using Alefba.Minigames.Tracing;
using Alefba.Platform.Core;
using Alefba.Platform.Time;

namespace Alefba.Minigames;

/// <summary>A stone of the tracing game's row: it holds one letter, flies to the middle to have it traced, and flies back.</summary>
public sealed class LetterTracingStone : Component
{
    /// <summary>Called when the stone is back at rest.</summary>
    public Action? onCompleteIdle;
    /// <summary>Called when the stone has arrived in the middle.</summary>
    public Action? onCompleteGame;
    public Vector2 IdlePosition;
    public Vector2 IdleScale = Vector2.One;
    public Vector2 GamePosition;
    public Vector2 GameScale = Vector2.One;
    public bool isInGame { get; private set; }
    private TR_Shape? _shape;
    public Vector3 mShapeInitPosition, mShapeInitScale;
    private readonly List<Tween> _tweens = new();

    /// <summary>The letter in the stone; found (and its place in the stone recorded) the first time it is asked for.</summary>
    public TR_Shape? shape
    {
        get
        {
            if (_shape != null && _shape.GameObject.IsAlive && !_shape.IsDestroyed) return _shape;
            _shape = GetComponentInChildren<TR_Shape>(true);
            if (_shape != null)
            {
                mShapeInitPosition = _shape.Transform.LocalPosition;
                mShapeInitScale = _shape.Transform.LocalScale;
            }
            return _shape;
        }
    }

    /// <summary>Takes a newly placed letter as the stone's own, recording its place in the stone.</summary>
    public void AdoptShape(TR_Shape? letter)
    {
        _shape = letter;
        if (letter == null) return;
        mShapeInitPosition = letter.Transform.LocalPosition;
        mShapeInitScale = letter.Transform.LocalScale;
    }

    public void OpenGame()
    {
        if (isInGame) return;
        StopTweens();
        _tweens.Add(World.Tweens.Move(Transform, new Vector3(GamePosition, 0), 1.0f, Ease.InOutBack, local: false).OnComplete(onGame));
        _tweens.Add(World.Tweens.Scale(Transform, new Vector3(GameScale, 1), 1.0f, Ease.InOutBack));
        isInGame = true;
    }

    public void CloseGame()
    {
        if (shape is { } s)
        {
            s.Transform.SetParent(Transform, true);
            s.Transform.LocalPosition = mShapeInitPosition;
            s.Transform.LocalScale = mShapeInitScale;
        }
        if (!isInGame) return;
        StopTweens();
        _tweens.Add(World.Tweens.Move(Transform, new Vector3(IdlePosition, 0), 0.6f, Ease.InOutBack, local: false).OnComplete(onIdle));
        _tweens.Add(World.Tweens.Scale(Transform, new Vector3(IdleScale, 1), 0.6f, Ease.InOutBack));
        isInGame = false;
    }

    public void onGame() => onCompleteGame?.Invoke();

    public void onIdle()
    {
        shape?.DisableTracingHand();
        onCompleteIdle?.Invoke();
    }

    /// <summary>Puts the stone back at rest at once (the count of stones is not needed).</summary>
    public void Reset(float stoneCount)
    {
        StopTweens();
        isInGame = false;
        Transform.LocalScale = new Vector3(IdleScale, 1);
        Transform.position = new Vector3(IdlePosition, 0);
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        Reset(0);
    }

    private void StopTweens()
    {
        foreach (var t in _tweens) t.Kill();
        _tweens.Clear();
    }
}
