namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// What espeak-ng's Persian voice is given to say, per letter and for words it misreads. Where the plain
/// spelling reads wrongly we give it the text that sounds right: a spelling with short vowels, or
/// espeak's own phonemes between [[ and ]]. Checked with `espeak-ng -v fa -x -q TEXT`, which prints the
/// phonemes it will say.
/// </summary>
public static class Pronunciation
{
    /// <summary>The built-in letters: the 32 Persian letters, alef with madda, hamza, yeh with hamza and lam-alef.</summary>
    public static readonly (string Letter, string Sound, string Name, string Why)[] Letters =
    {
        // Sound: the syllable a child says when sounding the letter out (consonant + short e, as in primers).
        // "اَ" is read "alef a" (the name, then the vowel); alef with hamza above and fatha is just "a".
        ("ا", "أَ", "الف", "alef's sound is the short vowel a; its name is alef"),
        ("آ", "آ", "آ", "both the long a; espeak reads it right"),
        ("ب", "بِ", "بِ", "bare ب is read with a long e:; kasra gives the short 'be' of the primers"),
        ("پ", "پِ", "پِ", "bare پ is read '?pe:' with a glottal stop in front"),
        ("ت", "تِ", "تِ", "short 'te'"),
        ("ث", "ثِ", "ثِ", "'se' (the name is 'se' as well)"),
        ("ج", "جِ", "جیم", "sound 'je', name 'jim'"),
        ("چ", "چِ", "چِ", "'che'"),
        ("ح", "حِ", "حِ", "bare ح is read with its description 'he-ye jimi'; the kasra spelling gives 'he'"),
        ("خ", "خِ", "خِ", "'khe'"),
        ("د", "دِ", "دال", "sound 'de', name 'dal'"),
        ("ذ", "ذِ", "ذال", "sound 'ze', name 'zal'"),
        ("ر", "رِ", "رِ", "'re'"),
        ("ز", "زِ", "زِ", "'ze'"),
        ("ژ", "ژِ", "ژِ", "'zhe'"),
        ("س", "سِ", "سین", "sound 'se', name 'sin'"),
        ("ش", "شِ", "شین", "sound 'she', name 'shin'"),
        ("ص", "صِ", "صاد", "sound 'se', name 'sad'"),
        ("ض", "ضِ", "ضاد", "sound 'ze', name 'zad'"),
        ("ط", "طِ", "طا", "sound 'te', name 'ta'"),
        ("ظ", "ظِ", "ظا", "sound 'ze', name 'za'"),
        ("ع", "عِ", "عین", "sound: a glottal 'e'; bare ع is read as its name 'eyn'"),
        ("غ", "غِ", "غین", "sound 'ghe', name 'gheyn'"),
        ("ف", "فِ", "فِ", "'fe'"),
        ("ق", "قِ", "قاف", "sound 'ghe', name 'ghaf'"),
        ("ک", "کِ", "کاف", "sound 'ke', name 'kaf'"),
        ("گ", "گِ", "گاف", "sound 'ge', name 'gaf'"),
        ("ل", "لِ", "لام", "sound 'le', name 'lam'"),
        ("م", "مِ", "میم", "sound 'me', name 'mim'"),
        ("ن", "نِ", "نون", "sound 'ne', name 'nun'"),
        ("و", "وِ", "واو", "bare و is read as the word 'va' (and); sound 've', name 'vav'"),
        ("ه", "هِ", "هِ", "bare ه is read with a long e:; 'he'"),
        ("ی", "یِ", "یِ", "'ye'"),
        ("ء", "ءِ", "همزه", "sound: a glottal 'e'; bare ء is read as its name 'hamze'"),
        ("ئ", "ئِ", "همزه", "yeh with hamza sounds like hamza; bare ئ is read 'ye hamze'"),
        ("لا", "لا", "لام الف", "the lam-alef ligature: sound 'la', name 'lam alef'"),
        ("\uFEFB", "لا", "لام الف", "the same ligature written as its presentation form, which espeak cannot read"),
    };

    /// <summary>Words espeak misreads, by the word's clip name, with the text that sounds right.</summary>
    public static readonly Dictionary<string, (string Say, string Why)> Words = new()
    {
        ["موز"] = ("[[m'u:z]]", "read 'moz'; banana is 'muz'"),
        ["کره"] = ("[[k'aRe]]", "read 'kore' (foal); the butter children know is 'kare', and the kasra spelling drops the e"),
        ["و"] = ("واو", "a bare waw is read as the conjunction 'va'"),
        ["ه"] = ("هِ", "a bare heh is read with a long e:"),
    };

    public static string SayForWord(string clipName) => Words.TryGetValue(clipName, out var w) ? w.Say : clipName;
}
