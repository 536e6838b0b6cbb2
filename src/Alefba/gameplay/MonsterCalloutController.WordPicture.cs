using System.Numerics;
using Alefba.Content;
using Alefba.Platform.Core;
using Alefba.TextAudio;
using Alefba.Widgets;

namespace Alefba.Gameplay;

// The picture of the word a round has built: it pops up on a card where the bubble stood, while
// the word is said, so the child ties the letters just fed to the thing they name. It belongs to
// this monster and goes with it when the round ends; the stones' side of the board stays clear.
public partial class MonsterCalloutController
{
    public const string WordPictureName = "WordPicture";
    /// <summary>The picture on the card (not "Picture": that name is the spoken request's sign in the bubble).</summary>
    public const string WordPictureImageName = "WordPictureImage";
    /// <summary>The memory cards' face: the word's picture looks as it does on a card.</summary>
    public const string WordPictureCard = "Sprites/MiniGames/card_front";
    public const float WordCardWidth = 264f, WordCardHeight = 336f, WordPictureSize = 216f;
    /// <summary>Where the card stands in the callout: over the bubble's cloud, which fades as the round ends.</summary>
    public static readonly Vector2 WordCardAt = new(0f, -10f);

    /// <summary>The card showing the built word's picture, once it has popped up.</summary>
    public GameObject? WordPictureObject { get; private set; }
    private bool _wordSaid;

    /// <summary>
    /// The round is won: a word round's word, or the word around a letter found in it, is said
    /// and its picture pops up. Returns how long the word is said (0 when nothing is said), so
    /// the praise can wait for it.
    /// </summary>
    public float ShowWordPicture()
    {
        var segment = Flow?.CurrentSegment;
        // A round is won once; its word is said and shown once.
        if (_wordSaid) return 0f;
        _wordSaid = true;
        if (segment == null || WordPictures.WordOf(mMonsterInputType, segment) is not { } word) return 0f;
        float said = SayWholeWord(segment);
        var index = XMLController.Instance?.WordPictures();
        if (index?.PathOf(word) is not { } path) return said;
        var picture = World.Resources.LoadSprite(path);
        if (picture == null)
        {
            index.ReportMissing(path, World.Log);
            return said;
        }
        var card = BoardBuild.Img(World, GameObject, WordPictureName, WordPictureCard, WordCardAt.X, WordCardAt.Y, WordCardWidth, WordCardHeight);
        var image = BoardBuild.Img(World, card.GameObject, WordPictureImageName, null, 0, 8, WordPictureSize, WordPictureSize);
        image.Sprite = picture;
        WordPictureObject = card.GameObject;
        StartCoroutine(PopSequence.In(card.Transform, Vector3.One, 0f, 5f));
        return said;
    }

    // A word round says its own callout again; a letter-in-word round says the word it was in.
    private float SayWholeWord(Segment segment)
    {
        var path = CalloutVoicePath.WholeWord(mMonsterInputType, segment);
        if (path == null) return 0f;
        var clip = World.Resources.LoadClip(path);
        if (clip == null)
        {
            World.Log.Warning("Sound is missing - '" + path + "'");
            return 0f;
        }
        AudioController.Instance?.PlaySound(clip, 1f, monster?.Pitch ?? 1f, true);
        return clip.length;
    }
}
