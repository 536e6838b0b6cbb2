using Alefba.Platform.Audio;
using Alefba.Platform.Drawing;

namespace Alefba.Minigames;

/// <summary>
/// A pair of memory cards: a letter and a word a child knows that begins with it. A card shows
/// its picture when it has one, else its text in big letters. Two cards are a pair when they
/// were dealt the same couple.
/// </summary>
public sealed class MemoryGameCouple
{
    public Sprite? image1 { get; private set; }
    public Sprite? image2;
    /// <summary>The word, spoken when the pair is found.</summary>
    public AudioClip? matchClip;
    /// <summary>What the first card says (the letter) and the second (the word), as written.</summary>
    public string Text1 = "";
    public string Text2 = "";
    /// <summary>The curriculum group the letter is taught in.</summary>
    public int Group;

    public override string ToString() => Text1 + "/" + Text2;
}
