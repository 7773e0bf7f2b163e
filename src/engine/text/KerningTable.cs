/*
 * Looks up the pair adjustments of a typeface and gives them in ems. The constructor walks the
 * lookup list once and notes where the pair subtables start; Between searches those in order
 * through Find and remembers the result. Offsets stored in the table count from the structure that
 * holds them, so its start is added before Word reads at the sum.
 */
using System.Buffers.Binary;
using SkiaSharp;

namespace Corvane.Engine.Text;

/// <summary>Reads pair kerning from a typeface's OpenType positioning table, which the rasteriser ignores.</summary>
internal sealed class KerningTable
{
    private const uint POSITIONING_TAG = 0x47504F53;
    private const int PAIR_LOOKUP = 2;
    private const int EXTENSION_LOOKUP = 9;
    private const int X_ADVANCE_FLAG = 4;
    private const int NOT_COVERED = -1;

    private readonly byte[] m_Table;
    private readonly float m_UnitsPerEm;
    private readonly List<int> m_PairTables = [];
    private readonly Dictionary<int, float> m_Pairs = [];

    public KerningTable(SKTypeface typeface)
    {
        m_UnitsPerEm = typeface.UnitsPerEm;
        m_Table = typeface.TryGetTableData(POSITIONING_TAG, out byte[] table) ? table : [];
        // With no table there are no subtables to search, so Between gives 0 for every pair.
        if (m_Table.Length == 0)
            return;

        int lookups = Word(8);
        for (int i = 0; i < Word(lookups); i++)
        {
            int lookup = lookups + Word(lookups + 2 + i * 2);
            for (int j = 0; j < Word(lookup + 4); j++)
            {
                int subtable = lookup + Word(lookup + 6 + j * 2);
                // An extension only wraps a lookup of another type; its 32-bit offset counts from
                // the wrapper's own start.
                if (Word(lookup) == PAIR_LOOKUP)
                    m_PairTables.Add(subtable);
                else if (Word(lookup) == EXTENSION_LOOKUP && Word(subtable + 2) == PAIR_LOOKUP)
                    m_PairTables.Add(subtable + BinaryPrimitives.ReadInt32BigEndian(m_Table.AsSpan(subtable + 4)));
            }
        }
    }

    /// <summary>The adjustment between two glyphs, in ems.</summary>
    public float Between(ushort left, ushort right)
    {
        int pair = left << 16 | right;
        if (m_Pairs.TryGetValue(pair, out float known))
            return known;

        // The first subtable with an answer wins, even if the answer is 0.
        foreach (int subtable in m_PairTables)
        {
            if (Find(subtable, left, right) is { } units)
                return m_Pairs[pair] = units / m_UnitsPerEm;
        }
        return m_Pairs[pair] = 0;
    }

    private int? Find(int subtable, int left, int right)
    {
        int index = CoverageIndex(subtable + Word(subtable + 2), left);
        int format = Word(subtable + 4);
        if (index == NOT_COVERED || (format & X_ADVANCE_FLAG) == 0)
            return null;

        // Each bit set in a format means one two-byte value. With formats 5 and 0 a record has 4
        // bytes, and the advance comes after one other value, at offset 2.
        int recordSize = 2 * (int.PopCount(format) + int.PopCount(Word(subtable + 6)));
        int advanceOffset = 2 * int.PopCount(format & (X_ADVANCE_FLAG - 1));
        bool isByClass = Word(subtable) == 2;
        if (isByClass)
        {
            // The grid has a cell for each pair of classes, so a covered left glyph gets an answer
            // here and later subtables are not asked. With 10 columns, row 2 and column 3 lead to
            // record 23.
            int row = ClassOf(subtable + Word(subtable + 8), left);
            int column = ClassOf(subtable + Word(subtable + 10), right);
            return (short)Word(subtable + 16 + (row * Word(subtable + 14) + column) * recordSize + advanceOffset);
        }

        // Pair sets stand in coverage order. Their values are signed, so a word of 65456 is cast
        // to -80.
        int set = subtable + Word(subtable + 10 + index * 2);
        for (int i = 0, record = set + 2; i < Word(set); i++, record += 2 + recordSize)
        {
            if (Word(record) == right)
                return (short)Word(record + 2 + advanceOffset);
        }
        return null;
    }

    private int CoverageIndex(int coverage, int glyph)
    {
        bool isRanges = Word(coverage) == 2;
        // A range holds its first glyph, last glyph and first index: with 40, 50 and 7, glyph 43
        // has index 10.
        if (isRanges)
            return FindRange(coverage, glyph) is { } range ? Word(range + 4) + glyph - Word(range) : NOT_COVERED;

        for (int i = 0; i < Word(coverage + 2); i++)
        {
            if (Word(coverage + 4 + i * 2) == glyph)
                return i;
        }
        return NOT_COVERED;
    }

    private int ClassOf(int classes, int glyph)
    {
        bool isRanges = Word(classes) == 2;
        // Ranges are laid out as in coverage, but the third word is the class itself. A glyph not
        // listed has class 0.
        if (isRanges)
            return FindRange(classes, glyph) is { } range ? Word(range + 4) : 0;

        int index = glyph - Word(classes + 2);
        return index >= 0 && index < Word(classes + 4) ? Word(classes + 6 + index * 2) : 0;
    }

    private int? FindRange(int ranges, int glyph)
    {
        for (int i = 0, range = ranges + 4; i < Word(ranges + 2); i++, range += 6)
        {
            if (glyph >= Word(range) && glyph <= Word(range + 2))
                return range;
        }
        return null;
    }

    private int Word(int offset) => BinaryPrimitives.ReadUInt16BigEndian(m_Table.AsSpan(offset));
}
