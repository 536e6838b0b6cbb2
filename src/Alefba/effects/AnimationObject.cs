using System.Globalization;
using Alefba.Platform.Drawing;
using Alefba.Services;

namespace Alefba.Effects;

/// <summary>
/// A numbered picture sequence ("folder/prefix0", "folder/prefix1", …) shown on an image at
/// <see cref="FPS"/> frames a second until the first missing number, then the callback runs once.
/// On the board the frames come from the interval timer, so the sequence stops with the game; where
/// no gameplay runs (the title, the map) the timer does not tick, and the image's own object drives
/// the frames instead.
/// </summary>
public sealed class AnimationObject
{
    public const int FPS = 30;

    public AnimationType Type;
    public string SpritesPathInResourcesFolder = "";
    public string SpritePrefixFileName = "";
    public int mCurrentIndex { get; private set; }
    public Action? mCallback { get; private set; }
    public Image? mTarget { get; private set; }

    private IPlayTimer? _timer;
    private AnimationObjectDriver? _driver;

    public bool IsPlaying => _timer != null || _driver != null;

    public void Play(Image target, Action? callback)
    {
        Stop(callBack: false);
        mTarget = target;
        mCallback = callback;
        mCurrentIndex = 0;
        // The interval timer ticks only while a level runs; a sequence started while the board is
        // held (the bonus puzzle holds it) or off the board steps itself.
        if (PlayState.Timer(target.World) is { } timer && PlayState.State(target.World) is { IsRunning: true })
        {
            _timer = timer;
            timer.Every(1f / FPS, Frame);
        }
        else
        {
            _driver = target.GameObject.AddComponent<AnimationObjectDriver>();
            _driver.Sequence = this;
        }
    }

    /// <summary>Shows the next picture, or ends the sequence at the first number that has none.</summary>
    public void Frame(float passed)
    {
        if (mTarget == null || mTarget.IsDestroyed)
        {
            Stop();
            return;
        }
        var path = SpritesPathInResourcesFolder + "/" + SpritePrefixFileName + mCurrentIndex.ToString(CultureInfo.InvariantCulture);
        var sprite = mTarget.World.Resources.LoadSprite(path);
        if (sprite == null)
        {
            Stop();
            return;
        }
        mTarget.Sprite = sprite;
        mCurrentIndex++;
    }

    public void Stop() => Stop(callBack: true);

    private void Stop(bool callBack)
    {
        bool wasPlaying = IsPlaying;
        _timer?.Remove(Frame);
        _timer = null;
        if (_driver != null && !_driver.IsDestroyed) Platform.Core.GameObject.Destroy(_driver);
        _driver = null;
        if (callBack && wasPlaying)
        {
            var callback = mCallback;
            mCallback = null;
            callback?.Invoke();
        }
    }
}
