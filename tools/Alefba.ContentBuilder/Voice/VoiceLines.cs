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
        ("choose_friend", "یک دوست انتخاب کن.", "monster selection"),
        ("tap_to_start", "برای شروع، دکمه را بزن.", "the shutter"),
        ("listen", "خوب گوش کن!", "spoken-only requests"),
        ("find_letter", "حرف را پیدا کن.", "letter levels"),
        ("find_word", "حرف‌های کلمه را به ترتیب به هیولا بده.", "word levels"),
        ("merge", "حرف‌های مثل هم را روی هم بکش.", "merging equal letters"),
        ("trace", "با انگشتت روی حرف بکش.", "letter tracing game"),
        ("memory", "کارت‌های جفت را پیدا کن.", "memory game"),
        ("pet", "هیولا را ناز کن.", "petting game"),
        ("open_chest", "روی صندوق بزن.", "treasure chest (SoundOpen)"),
        ("bonus", "سنگ‌ها را بگیر!", "bonus puzzle"),
        ("new_friend", "یک دوست تازه پیدا کردی!", "new-friend screen"),
        ("new_item", "یک وسیله‌ی تازه گرفتی!", "new accessory popup"),
        ("try_again", "دوباره امتحان کن.", "lost level"),
        ("well_played", "خیلی خوب بازی کردی!", "game complete"),
        ("hungry", "من گرسنه‌ام!", "monster waiting"),
    };

    /// <summary>Voice tutorial parts under Sounds/Voice/Tutorials/&lt;key&gt;_&lt;part&gt; (the voice tutorials' keys).</summary>
    public static readonly (string Name, string Text)[] Tutorials =
    {
        ("Text_01_1", "سلام! من دوست تو هستم."),
        ("Text_01_2", "من گرسنه‌ام. به من حرف بده!"),
        ("Text_12_1", "روی دایره بزن تا بازی شروع شود."),
        ("Text_15_1", "دوستانت اینجا هستند."),
        ("Text_15_2", "با آن‌ها بازی کن تا خوشحال شوند."),
    };

    /// <summary>
    /// The monster's thanks at the end of a mini-game, under Sounds/Voice/MiniGames/, chosen by how
    /// it felt before the game.
    /// </summary>
    public static readonly (string Name, string Text, string When)[] MiniGames =
    {
        ("victory_angry", "ممنون! دیگر عصبانی نیستم.", "mini-game won with an angry monster"),
        ("victory_bored", "چه بازی خوبی! دیگر حوصله‌ام سر نمی‌رود.", "mini-game won with a bored monster"),
        ("victory_sad", "ممنون! حالا خیلی خوشحالم.", "mini-game won with a sad (or any other) monster"),
    };

    /// <summary>Common words spoken even before any level file names them (the lead reruns the verb once levels land).</summary>
    public static readonly string[] SampleWords = { "بابا", "آب", "نان", "دست", "مامان", "سیب", "توپ", "ماه" };
}
