namespace Alefba.Desktop.Text;

/// <summary>
/// Where the font puts a vowel mark on its letter: the mark-to-base, mark-to-ligature and
/// mark-to-mark attachments of the font's positioning table, for the Arabic script (or the
/// default script when the font has no Arabic entry). An offset is what moves the mark's origin
/// from the origin of the glyph it sits on, in font units, y up. When a font lists one pair in
/// several lookups the last one wins, as it would when the lookups are applied one after another.
/// </summary>
public sealed class MarkAnchors
{
    private readonly List<Attachment> _toBase = new();
    private readonly List<Attachment> _toLigature = new();
    private readonly List<Attachment> _toMark = new();

    /// <summary>No attachments: every mark stays where the pen is.</summary>
    public static readonly MarkAnchors None = new();

    public int Lookups => _toBase.Count + _toLigature.Count + _toMark.Count;

    public bool TryToBase(int mark, int baseGlyph, out (int X, int Y) offset) => Find(_toBase, mark, baseGlyph, last: false, out offset);

    /// <summary>A mark written after a ligature belongs to its last component.</summary>
    public bool TryToLigature(int mark, int ligature, out (int X, int Y) offset) => Find(_toLigature, mark, ligature, last: true, out offset);

    public bool TryToMark(int mark, int baseMark, out (int X, int Y) offset) => Find(_toMark, mark, baseMark, last: false, out offset);

    private static bool Find(List<Attachment> list, int mark, int target, bool last, out (int X, int Y) offset)
    {
        for (int i = list.Count - 1; i >= 0; i--)
            if (list[i].TryOffset(mark, target, last, out offset)) return true;
        offset = default;
        return false;
    }

    internal static MarkAnchors Read(FontTables font)
    {
        int gpos = font.Table("GPOS");
        if (gpos < 0) return None;
        var lookups = AttachmentLookups(font, gpos);
        var anchors = new MarkAnchors();
        int lookupList = gpos + font.U16(gpos + 8);
        int lookupCount = font.U16(lookupList);
        foreach (int index in lookups)
        {
            if (index >= lookupCount) continue;
            int lookup = lookupList + font.U16(lookupList + 2 + 2 * index);
            int type = font.U16(lookup);
            int subtables = font.U16(lookup + 4);
            for (int s = 0; s < subtables; s++)
            {
                int sub = lookup + font.U16(lookup + 6 + 2 * s);
                int subType = type;
                if (type == 9)
                {
                    // An extension subtable only points further, with a 32-bit offset.
                    subType = font.U16(sub + 2);
                    sub += checked((int)font.U32(sub + 4));
                }
                switch (subType)
                {
                    case 4: anchors._toBase.Add(Attachment.ReadSimple(font, sub)); break;
                    case 5: anchors._toLigature.Add(Attachment.ReadLigature(font, sub)); break;
                    case 6: anchors._toMark.Add(Attachment.ReadSimple(font, sub)); break;
                }
            }
        }
        return anchors;
    }

    /// <summary>The lookups of the "mark" and "mkmk" features of the script's default language, in lookup order.</summary>
    private static SortedSet<int> AttachmentLookups(FontTables font, int gpos)
    {
        int scriptList = gpos + font.U16(gpos + 4);
        int featureList = gpos + font.U16(gpos + 6);
        int langSys = -1;
        foreach (var wanted in new[] { "arab", "DFLT" })
        {
            int scripts = font.U16(scriptList);
            for (int i = 0; i < scripts && langSys < 0; i++)
            {
                int record = scriptList + 2 + 6 * i;
                if (font.Tag(record) != wanted) continue;
                int script = scriptList + font.U16(record + 4);
                int defaultLang = font.U16(script);
                if (defaultLang != 0) langSys = script + defaultLang;
            }
            if (langSys >= 0) break;
        }
        var result = new SortedSet<int>();
        if (langSys < 0) return result;
        int featureCount = font.U16(featureList);
        int indexes = font.U16(langSys + 4);
        for (int i = 0; i < indexes; i++)
        {
            int feature = font.U16(langSys + 6 + 2 * i);
            if (feature >= featureCount) continue;
            int record = featureList + 2 + 6 * feature;
            var tag = font.Tag(record);
            if (tag != "mark" && tag != "mkmk") continue;
            int table = featureList + font.U16(record + 4);
            int count = font.U16(table + 2);
            for (int k = 0; k < count; k++) result.Add(font.U16(table + 4 + 2 * k));
        }
        return result;
    }

    /// <summary>One subtable: the marks it moves with their class and anchor, and the anchors per class of the glyphs they sit on.</summary>
    private sealed class Attachment
    {
        private readonly Dictionary<int, int> _marks;
        private readonly (int Class, int X, int Y)[] _markAnchors;
        private readonly Dictionary<int, int> _targets;
        // Per target glyph (per component of a ligature), one anchor per mark class; null where the font gives none.
        private readonly (int X, int Y)?[][][] _targetAnchors;

        private Attachment(Dictionary<int, int> marks, (int, int, int)[] markAnchors, Dictionary<int, int> targets, (int, int)?[][][] targetAnchors)
        {
            _marks = marks;
            _markAnchors = markAnchors;
            _targets = targets;
            _targetAnchors = targetAnchors;
        }

        public bool TryOffset(int mark, int target, bool lastComponent, out (int X, int Y) offset)
        {
            offset = default;
            if (!_marks.TryGetValue(mark, out int m) || m >= _markAnchors.Length) return false;
            if (!_targets.TryGetValue(target, out int t) || t >= _targetAnchors.Length) return false;
            var components = _targetAnchors[t];
            if (components.Length == 0) return false;
            var (cls, mx, my) = _markAnchors[m];
            var row = lastComponent ? components[^1] : components[0];
            if (cls >= row.Length || row[cls] is not { } anchor) return false;
            offset = (anchor.X - mx, anchor.Y - my);
            return true;
        }

        /// <summary>Mark-to-base and mark-to-mark share one layout: one row of anchors per target glyph.</summary>
        public static Attachment ReadSimple(FontTables font, int sub)
        {
            var marks = Coverage(font, sub + font.U16(sub + 2));
            var targets = Coverage(font, sub + font.U16(sub + 4));
            int classes = font.U16(sub + 6);
            var markAnchors = MarkArray(font, sub + font.U16(sub + 8));
            int array = sub + font.U16(sub + 10);
            int count = font.U16(array);
            var rows = new (int, int)?[count][][];
            for (int i = 0; i < count; i++)
                rows[i] = [AnchorRow(font, array, array + 2 + 2 * classes * i, classes)];
            return new Attachment(marks, markAnchors, targets, rows);
        }

        public static Attachment ReadLigature(FontTables font, int sub)
        {
            var marks = Coverage(font, sub + font.U16(sub + 2));
            var targets = Coverage(font, sub + font.U16(sub + 4));
            int classes = font.U16(sub + 6);
            var markAnchors = MarkArray(font, sub + font.U16(sub + 8));
            int array = sub + font.U16(sub + 10);
            int count = font.U16(array);
            var rows = new (int, int)?[count][][];
            for (int i = 0; i < count; i++)
            {
                int attach = array + font.U16(array + 2 + 2 * i);
                int components = font.U16(attach);
                rows[i] = new (int, int)?[components][];
                for (int c = 0; c < components; c++)
                    rows[i][c] = AnchorRow(font, attach, attach + 2 + 2 * classes * c, classes);
            }
            return new Attachment(marks, markAnchors, targets, rows);
        }

        private static (int, int)?[] AnchorRow(FontTables font, int origin, int at, int classes)
        {
            var row = new (int, int)?[classes];
            for (int k = 0; k < classes; k++)
            {
                int offset = font.U16(at + 2 * k);
                if (offset != 0) row[k] = Anchor(font, origin + offset);
            }
            return row;
        }

        private static (int, int, int)[] MarkArray(FontTables font, int array)
        {
            int count = font.U16(array);
            var result = new (int, int, int)[count];
            for (int i = 0; i < count; i++)
            {
                int record = array + 2 + 4 * i;
                var (x, y) = Anchor(font, array + font.U16(record + 2));
                result[i] = (font.U16(record), x, y);
            }
            return result;
        }

        // All three anchor formats start with the design-unit coordinates; the hinting extras are not needed.
        private static (int, int) Anchor(FontTables font, int at) => (font.S16(at + 2), font.S16(at + 4));

        /// <summary>Glyph id → coverage index.</summary>
        private static Dictionary<int, int> Coverage(FontTables font, int at)
        {
            var map = new Dictionary<int, int>();
            int format = font.U16(at);
            int count = font.U16(at + 2);
            if (format == 1)
            {
                for (int i = 0; i < count; i++) map[font.U16(at + 4 + 2 * i)] = i;
            }
            else if (format == 2)
            {
                for (int i = 0; i < count; i++)
                {
                    int range = at + 4 + 6 * i;
                    int start = font.U16(range), end = font.U16(range + 2), first = font.U16(range + 4);
                    for (int g = start; g <= end; g++) map[g] = first + g - start;
                }
            }
            else throw new FontFormatException($"coverage format {format} is unknown");
            return map;
        }
    }
}
