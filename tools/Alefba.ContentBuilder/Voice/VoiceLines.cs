namespace Alefba.ContentBuilder.Voice;

/// <summary>
/// The spoken lines that are not letters or words: praise, instructions and the voice tutorials' parts.
/// Simple, warm Persian a five-year-old understands.
/// </summary>
public static class VoiceLines
{
    /// <summary>Praise clips under Sounds/Voice/Feedbacks/Positive/; the same texts are on the praise badges.</summary>
    public static IEnumerable<(string Name, string Text)> Praise =>
        Art.BoardArt.Praise.Select(p => (p.Name, p.Text));

    /// <summary>Instruction clips under Sounds/Voice/Instructions/; "munchkeep" is the hand tutorial's.</summary>
    public static readonly (string Name, string Text, string When)[] Instructions =
    {
        ("munchkeep", "حرف را بردار و به هیولا بده.", "hand tutorial: pick up the letter and feed it to the monster"),
        ("choose_friend", "یه دوست انتخاب کن.", "monster selection"),
        ("tap_to_start", "برای شروع، دکمه را بزن.", "the shutter"),
        ("listen", "خوب گوش کن!", "spoken-only requests"),
        ("find_letter", "حرف را پیدا کن.", "letter levels"),
        ("find_word", "حرف‌های کلمه را به ترتیب به هیولا بده.", "word levels"),
        ("merge", "حرف‌های مثلِ هم را روی هم بکش.", "merging equal letters"),
        ("trace", "با انگشتت روی حرف بکش.", "letter tracing game"),
        ("memory", "کارت‌های جفت را پیدا کن.", "memory game"),
        ("pet", "هیولا را ناز کن.", "petting game"),
        ("open_chest", "روی صندوق بزن.", "treasure chest (SoundOpen)"),
        ("bonus", "سنگ‌ها را بگیر!", "bonus puzzle"),
        ("new_friend", "یه دوست تازه پیدا کردی!", "new-friend screen"),
        ("new_item", "یه وسیله‌ی تازه گرفتی!", "new accessory popup"),
        ("try_again", "دوباره امتحان کن.", "lost level"),
        ("well_played", "خیلی خوب بازی کردی!", "game complete"),
        ("hungry", "من گرسنه‌ام!", "monster waiting"),
        ("who_plays", "چه کسی بازی می‌کند؟", "profile selection"),
        ("grown_ups", "این‌جا برای پدر و مادر است.", "parents' gate"),
    };

    /// <summary>
    /// Voice tutorial parts under Sounds/Voice/Tutorials/&lt;key&gt;_&lt;part&gt;, in the order the
    /// tutorial plays them; each names the bubble picture shown while it plays. The records under
    /// Gameplay/Popups/VoiceTutorial/ are written from this table.
    /// </summary>
    public static readonly (string Key, (string Text, string Bubble)[] Parts)[] Tutorials =
    {
        ("Text_01", new[] { ("سلام! من دوستِ تو هستم.", "hello"), ("این‌جا را بزن تا بازی کنیم!", "pin") }),
        ("Text_12", new[] { ("آفرین! هیولا سیر شد.", "hello"), ("هر بار که به او غذا بدهی، بزرگ‌تر می‌شود.", "gauge") }),
        ("Text_15", new[] { ("آفرین! یک بازیِ تازه باز شد.", "hello"), ("حالا این‌جا را بزن.", "pin") }),
        ("Tut_Select", new[] { ("یه دوست انتخاب کن و رویش بزن.", "select") }),
        ("Tut_Letter", new[] { ("هیولا گرسنه‌ست!", "hello"), ("حرفی را که می‌خواهد، به دهانش بده.", "feed") }),
        ("Tut_LetterName", new[] { ("هیولا اسمِ یک حرف را می‌گوید.", "listen"), ("آن حرف را به دهانش بده.", "feed") }),
        ("Tut_SoundLetter", new[] { ("خوب گوش کن!", "listen"), ("حرفی را که شنیدی به هیولا بده.", "feed") }),
        ("Tut_SoundLetterName", new[] { ("خوب گوش کن! هیولا اسمِ حرف را می‌گوید.", "listen"), ("آن حرف را به هیولا بده.", "feed") }),
        ("Tut_LetterInWord", new[] { ("این حرف توی کلمه است.", "inword"), ("پیدایش کن و به هیولا بده.", "feed") }),
        ("Tut_Word", new[] { ("حرف‌های کلمه را یکی‌یکی روی هم بکش.", "word"), ("بعد کلمه را به هیولا بده.", "feed") }),
        ("Tut_SoundWord", new[] { ("خوب گوش کن! هیولا یک کلمه می‌گوید.", "listen"), ("حرف‌هایش را روی هم بکش و به او بده.", "word") }),
        // The vowels و, ی, ه and ا stand for inside words, met the first time a letter-in-word round asks one
        // (the letter is called by its name: espeak reads a bare و as "va").
        ("Tut_VowelU", new[] { ("گوش کن! این‌جا واو صدای او می‌دهد.", "inword"), ("پیدایش کن و به هیولا بده.", "feed") }),
        ("Tut_VowelI", new[] { ("گوش کن! این‌جا یِ صدای ای می‌دهد.", "inword"), ("پیدایش کن و به هیولا بده.", "feed") }),
        ("Tut_VowelE", new[] { ("گوش کن! این‌جا هِ آخرِ کلمه صدای اِ می‌دهد.", "inword"), ("پیدایش کن و به هیولا بده.", "feed") }),
        ("Tut_VowelAa", new[] { ("گوش کن! این‌جا الف صدای آ می‌دهد.", "inword"), ("پیدایش کن و به هیولا بده.", "feed") }),
        ("Tut_Merge", new[] { ("حرف‌های مثلِ هم را روی هم بکش.", "merge"), ("بعد همه را با هم به هیولا بده.", "feed") }),
        ("Tut_BoosterFrost", new[] { ("این سنگ جادوییه!", "BoosterFrost"), ("به هیولا بده تا ساعت یخ بزند.", "BoosterFrost") }),
        ("Tut_BoosterFire", new[] { ("این سنگ جادوییه!", "BoosterFire"), ("به هیولا بده تا یه حرفِ اشتباه بسوزد.", "BoosterFire") }),
        ("Tut_BoosterMagnet", new[] { ("این سنگ جادوییه!", "BoosterMagnet"), ("به هیولا بده تا حرفِ درست پیشش بیاید.", "BoosterMagnet") }),
        ("Tut_BoosterSlowMovment", new[] { ("این سنگ جادوییه!", "BoosterSlowMovment"), ("به هیولا بده تا سنگ‌ها آهسته بروند.", "BoosterSlowMovment") }),
        ("Tut_BoosterShowCallout", new[] { ("این سنگ جادوییه!", "BoosterShowCallout"), ("به هیولا بده تا دوباره ببینی چه می‌خواهد.", "BoosterShowCallout") }),
        ("Tut_BoosterBonus", new[] { ("این سنگ جادوییه!", "BoosterBonus"), ("به هیولا بده تا امتیازِ بیشتری بگیری.", "BoosterBonus") }),
        ("Tut_BoosterShield", new[] { ("این سنگ جادوییه!", "BoosterShield"), ("با این سنگ، یه اشتباه اشکالی ندارد.", "BoosterShield") }),
        ("Tut_BoosterBlock", new[] { ("مواظب باش!", "BoosterBlock"), ("این سنگ را به هیولا نده.", "BoosterBlock") }),
    };

    /// <summary>The voice tutorial for each vowel a letter-in-word round can first ask (a <see cref="Content.VowelInWord"/> key).</summary>
    public static readonly (string Vowel, string Key)[] VowelTutorials =
    {
        (Content.VowelInWord.U, "Tut_VowelU"), (Content.VowelInWord.I, "Tut_VowelI"),
        (Content.VowelInWord.E, "Tut_VowelE"), (Content.VowelInWord.LongA, "Tut_VowelAa"),
    };

    /// <summary>
    /// The monster's thanks at the end of a mini-game, under Sounds/Voice/MiniGames/, chosen by how
    /// it felt before the game.
    /// </summary>
    public static readonly (string Name, string Text, string When)[] MiniGames =
    {
        ("victory_angry", "ممنون! دیگه عصبانی نیستم.", "mini-game won with an angry monster"),
        ("victory_bored", "چه بازی خوبی! دیگه حوصله‌م سر نمی‌ره.", "mini-game won with a bored monster"),
        ("victory_sad", "ممنون! حالا خیلی خوشحالم.", "mini-game won with a sad (or any other) monster"),
    };

    /// <summary>The clip of a tutorial part: key_part, or the clip of the first part that says the same words (one file for one line).</summary>
    public static string TutorialClip(string key, int part)
    {
        var text = Tutorials.First(t => t.Key == key).Parts[part].Text;
        foreach (var (k, parts) in Tutorials)
            for (int i = 0; i < parts.Length; i++)
                if (parts[i].Text == text) return k + "_" + (i + 1);
        return key + "_" + (part + 1);
    }

    /// <summary>Every spoken tutorial line once: its clip name and its text.</summary>
    public static IEnumerable<(string Name, string Text)> TutorialParts =>
        Tutorials.SelectMany(t => t.Parts.Select((p, i) => (TutorialClip(t.Key, i), p.Text))).Distinct();

    /// <summary>Common words spoken even before any level file names them (the lead reruns the verb once levels land).</summary>
    public static readonly string[] SampleWords = { "بابا", "آب", "نان", "دست", "مامان", "سیب", "توپ", "ماه" };
}
