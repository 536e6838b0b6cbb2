using System.Globalization;
using System.Xml.Serialization;
using Alefba.TextAudio;

namespace Alefba.Content;

/// <summary>One stone of a segment: a letter stone, or a booster stone when its value names a booster.</summary>
public sealed class Stone
{
    /// <summary>One number: the stone flies there and stays. Several, comma-separated: it travels through them.</summary>
    [XmlAttribute("spawnId")] public string? spawnId;
    [XmlAttribute("bonusScore")] public string? bonusScore;
    [XmlAttribute("delayIn")] public float delayIn;
    [XmlAttribute("delayRepet")] public float delayRepet;
    [XmlAttribute("speed")] public float speed;
    [XmlAttribute("loop")] public bool loop;
    [XmlAttribute("hideAfter")] public float hideAfter;
    [XmlAttribute("hideAfterBlinks")] public int hideAfterBlinks;
    [XmlAttribute("chanceToShow")] public float chanceToShow;
    /// <summary>The letter carried, as written in the file; or a booster name; or "monsterbooster".</summary>
    [XmlText] public string? value;

    private int[]? _spawnIds;
    private string? _fixValue;

    /// <summary>Display form of <see cref="value"/>, shaped once and kept.</summary>
    [XmlIgnore]
    public string FixValue
    {
        get
        {
            if (string.IsNullOrEmpty(_fixValue)) _fixValue = RTL.Fix(value ?? "");
            return _fixValue;
        }
    }

    /// <summary>
    /// The parsed spawn numbers, kept after the first read. Gameplay later blanks <see cref="spawnId"/>
    /// of a stone placed from the segment's free list; the kept empty array keeps it drawing.
    /// </summary>
    [XmlIgnore]
    public int[] spawnIds
    {
        get
        {
            if (_spawnIds != null) return _spawnIds;
            if (spawnId == null) return _spawnIds = [];
            var pieces = spawnId.Split(',');
            var ids = new int[pieces.Length];
            for (int i = 0; i < pieces.Length; i++)
                if (int.TryParse(pieces[i].Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
                    ids[i] = id;
            return _spawnIds = ids;
        }
    }

    /// <summary>
    /// The level report's own test, by resource name (the board reads boosters by kind name,
    /// <see cref="StoneValue"/>): it only keeps booster stones out of the best-score count.
    /// </summary>
    public bool isBooster()
    {
        if (value == null) return false;
        if (Array.IndexOf(Booster.BoosterNames, value) >= 0) return true;
        return string.Equals(value.ToLowerInvariant(), StoneValue.MonsterBoosterText, StringComparison.Ordinal);
    }

    /// <summary>The same stone (place, movement, timing) carrying another letter.</summary>
    public Stone WithValue(string letter)
    {
        var copy = (Stone)MemberwiseClone();
        copy.value = letter;
        copy._fixValue = null;
        return copy;
    }

    /// <summary>A booster stone that moves and hides like the stone it replaces.</summary>
    public static Stone CreateBooster(Stone origStone) => new()
    {
        value = "Booster",
        speed = origStone.speed,
        delayIn = origStone.delayIn,
        delayRepet = origStone.delayRepet,
        loop = origStone.loop,
        spawnId = origStone.spawnId,
        bonusScore = origStone.bonusScore,
        hideAfter = origStone.hideAfter,
        hideAfterBlinks = origStone.hideAfterBlinks,
    };
}
